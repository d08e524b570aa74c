/*
 * Checks how several ResLoader instances share one ResObject per key through a global pool, and
 * when the asset returns to the store. A loader takes a reference on its first load of a key, and
 * the last release empties the pool entry. Asynchronous loads finish only when the host steps.
 */
using PoolMOX.Framework.Services;

namespace PoolMOX.Tests.Framework.Services;

public sealed class ResLoaderTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ResLoader first = new(), second = new();
    /// <summary>
    /// The text is valid JSON, so the same asset also serves the LoadJson test.
    /// </summary>
    private readonly TextAsset note = new("[1,2]");

    public ResLoaderTests() => AssetStore.Replace("note", note);

    private static ResObject Shared => Assert.Single(ResLoader.GLOBAL_LOADED_ASSETS_POOL);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Each_loader_holds_one_reference_and_the_last_release_unloads()
    {
        first.LoadSync<TextAsset>("note");
        // The asset is loaded but has another type, so the answer is null. The call adds no second
        // reference for this loader.
        Assert.Null(first.LoadSync<SoundClip>("note"));
        Assert.Same(note, second.LoadSync<TextAsset>("note"));
        // Kept in a local because the pool no longer has the entry after the last release.
        var resource = Shared;
        Assert.Equal(2, resource.referenceCount);

        first.Release("note");
        // This loader has already let go, so a second release must not take away the reference
        // held by the other one.
        first.Release(resource);
        Assert.Equal((1, 1), (resource.referenceCount, AssetStore.UseCount("note")));

        second.ReleaseAll();
        Assert.Equal((null, true, 0), (resource.asset, resource.loadable, AssetStore.UseCount("note")));
        Assert.Empty(ResLoader.GLOBAL_LOADED_ASSETS_POOL);
    }

    [Fact]
    public void A_load_under_way_answers_later_callers_at_once_with_null()
    {
        List<TextAsset?> heard = [];
        first.LoadAsync<TextAsset>("note", heard.Add);
        // The second caller is not queued behind the first: it hears null before any step.
        second.LoadAsync<TextAsset>("note", heard.Add);
        Assert.Equal([null], heard);

        host.Step();
        // Registering after the load has ended still reports the asset. Shared must be read before
        // "missing" is requested, since that adds a second pool entry.
        Shared.RegisteredLoadDoneEvent((_, loaded) => heard.Add((TextAsset?)loaded.asset));
        first.LoadAsync<TextAsset>("missing", heard.Add);
        host.Step();

        Assert.Equal([null, note, note, null], heard);
    }

    [Fact]
    public void A_failed_load_goes_back_to_waiting()
    {
        Assert.Null(first.LoadSync<TextAsset>("missing"));
        Assert.True(host.HasLogged("ResObject ===> Failed to Load Asset From Resources: missing"));
        Assert.Equal(ResLoadState.WAITING, Shared.resLoadState);

        // Built without a loader, so nobody holds a reference. Its load fails at once, without a
        // step, although "note" is in the store.
        var unheld = new ResObject("note");
        bool? outcome = null;
        unheld.RegisteredLoadDoneEvent((success, _) => outcome = success);
        unheld.LoadAsync();
        Assert.Equal((false, ResLoadState.WAITING), (outcome, unheld.resLoadState));
    }

    [Fact]
    public void Json_that_is_missing_or_does_not_fit_is_null()
    {
        Assert.Equal([1, 2], ResourceUtil.LoadJson<int[]>("note")!);
        Assert.Null(ResourceUtil.LoadJson<Dictionary<string, int>>("note"));
        Assert.Null(ResourceUtil.LoadJson<int[]>("missing"));
    }
}
