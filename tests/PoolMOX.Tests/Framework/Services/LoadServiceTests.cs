/*
 * Checks where the loader and the asset store find an asset, and how long the store counts it as
 * in use. The constructor puts a different text under the key "note" in the store, the patch
 * folder and the remote folder, so the text that comes back tells which source was read. Loads are
 * asynchronous, and host.Finish turns each one into its result before the assertion.
 */
using PoolMOX.Framework.Services;
using PoolMOX.Framework.Utilities;

namespace PoolMOX.Tests.Framework.Services;

public sealed class LoadServiceTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public LoadServiceTests()
    {
        Service.Initialize();
        AssetStore.Replace("note", new TextAsset("shipped"));
        // The é takes two bytes in UTF-8, so these 9 characters make the 10 bytes expected for the
        // patch source.
        SaveFiles.WriteText("patch/note", "patched é");
        SaveFiles.WriteText("remote/note", "remote");
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// LatestLocal yields the shipped text even though a patch exists. Remote yields text but null
    /// for bytes, and the undefined value 4 yields null for both.
    /// </summary>
    [Theory]
    [InlineData(AssetLoadType.Local, "shipped", 7), InlineData(AssetLoadType.LatestLocal, "shipped", 7)]
    [InlineData(AssetLoadType.Patch, "patched é", 10), InlineData(AssetLoadType.Remote, "remote", null)]
    [InlineData((AssetLoadType)4, null, null)]
    public void Each_source_gives_its_own_copy_or_null(AssetLoadType source, string? text, int? byteCount)
    {
        Assert.Equal(text, host.Finish(Service.Loader.LoadStringAsync("note", source)));
        Assert.Equal(byteCount, host.Finish(Service.Loader.LoadBytesAsync("note", source))?.Length);
        Assert.Null(host.Finish(Service.Loader.LoadStringAsync("missing", source)));
        // The key exists, but its content is no picture; that too must give null and leave the log
        // empty.
        Assert.Null(host.Finish(Service.Loader.LoadTextureAsync("note", source)));
        Assert.Empty(host.Log);
    }

    [Theory]
    [InlineData("note", true), InlineData("missing", false), InlineData(7, false)]
    public void Only_a_shipped_key_exists(object key, bool exists) =>
        Assert.Equal(exists, host.Finish(AddressableUtil.AddressableResourceExists(key)));

    [Fact]
    public void Sounds_and_pictures_are_decoded_from_their_files()
    {
        SaveFiles.WriteBytes("patch/sound", File.ReadAllBytes(Directory.GetFiles(Path.Combine(AssetLabels.Folder, "audio"))[0]));
        SaveFiles.WriteBytes("remote/dot", Convert.FromBase64String(
            "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg=="));

        Assert.Equal(44_100, host.Finish(Service.Loader.LoadAudioClipAsync("sound", AssetLoadType.Patch))!.SampleRate);
        Assert.Equal(Vector2.One, host.Finish(Service.Loader.LoadTextureAsync("dot", AssetLoadType.Remote))!.Size);
    }

    [Fact]
    public void Every_load_from_the_store_is_held_until_the_scene_changes()
    {
        // The same key is loaded twice on purpose: the store counts loads, not keys, so the count
        // reaches 2 and the scene change must give back both.
        host.Finish(Service.Loader.LoadStringAsync("note", AssetLoadType.Local));
        host.Finish(Service.Loader.LoadStringAsync("note", AssetLoadType.Local));
        Assert.Equal(2, AssetStore.UseCount("note"));

        Service.Loader.OnSceneLoadStart();

        Assert.Equal(0, AssetStore.UseCount("note"));
    }
}
