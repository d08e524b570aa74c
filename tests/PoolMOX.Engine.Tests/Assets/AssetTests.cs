/*
 * Covers what the engine loads or keeps: assets by key and label, save files, translations and
 * sounds. Each test sets up its own host, with a catalog or the temporary folder where it needs
 * one, and steps it until the flows it started are done. The folder is made anew for each test and
 * deleted after it, so files written by one test aren't seen by another.
 */
using PoolMOX.Engine.Tests.Hosting;

namespace PoolMOX.Engine.Tests.Assets;

public sealed class AssetTests : IDisposable
{
    /// <summary>
    /// The quoted cell holds a comma that must not split it, and the last row leaves its German
    /// cell empty to test the fallback to English.
    /// </summary>
    private const string Words = """
        Key,English [en],Deutsch [de]
        Level,Level {n},"Stufe {n}, los"
        Only,English only,
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("poolmox-test-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Assets_load_by_key_and_count_their_users_and_a_bad_key_is_named()
    {
        File.WriteAllText(Path.Combine(folder, "rules.json"), "[]");
        File.WriteAllText(Path.Combine(folder, "noise.wav"), "not a sound");
        var catalog = new AssetCatalog();
        catalog.AddFolder(folder);
        using var host = new HeadlessHost(new() { Assets = catalog });

        var text = host.Finish(AssetStore.Load<TextAsset>("rules"));
        var handle = AssetStore.Acquire<TextAsset>("rules");
        // Load and Acquire each count as a use, hence 2. The handle's own load is not complete at
        // once, even though the asset is already in.
        Assert.Equal(("[]", 2, false), (text.Text, AssetStore.UseCount("rules"), handle.Loaded.IsCompleted));
        // A use is given back through the handle or through the asset itself, and both lower the
        // same count.
        handle.Release();
        AssetStore.Release(text);
        Assert.Equal(0, AssetStore.UseCount("rules"));

        // Asking whether a key exists is no error, so the log stays empty.
        Assert.False(AssetStore.Exists("nothing"));
        Assert.Empty(host.Log);
        // Three ways to fail: a key that is absent, a .wav whose content is no sound, and a text
        // asked for as a sound. Each message must name its key.
        Assert.All(["nothing", "noise", "rules"],
            key => Assert.Contains(
                key, Assert.Throws<AssetException>(() => host.Finish(AssetStore.Load<SoundClip>(key))).Message));
    }

    [Fact]
    public void A_preload_that_prepares_on_other_threads_names_the_asset_that_failed()
    {
        var catalog = new AssetCatalog();
        const string Plain = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"/>""";
        catalog.Add("plain", () => Sprite.FromSvg("plain", Plain), "L");
        catalog.Add("broken", () => throw new InvalidDataException("Not a picture."), "L");
        using var host = new AheadHost(new() { Assets = catalog });

        var failure = Fault();
        // The preparing happens on other threads, so the number of frames it takes isn't fixed and
        // the host steps until the flow is done.
        host.StepUntilBackground(() => failure.IsCompleted);

        Assert.Contains("broken", failure.Result);

        static async Flow<string> Fault()
        {
            try
            {
                await AssetStore.Preload("L");
                // Reached only if the preload succeeds, and the empty text then fails the check
                // for "broken".
                return "";
            }
            catch (AssetException exception)
            {
                return exception.Message;
            }
        }
    }

    [Fact]
    public void A_held_picture_that_a_whole_screen_went_without_is_dropped_and_its_label_prepares_it_again()
    {
        var catalog = new AssetCatalog();
        const string Square = """<svg xmlns="http://www.w3.org/2000/svg" width="80" height="80"><rect width="80" height="80"/></svg>""";
        catalog.Add("square", () => Sprite.FromSvg("square", Square), "L");
        catalog.Add("other", () => Sprite.FromSvg("other", Square), "L");
        using var host = new AheadHost(new() { Assets = catalog });
        Finish(AssetStore.Preload("L"));
        // The raster count is a running total, so the test compares differences from this point.
        var prepared = Renderer.RasterCount;

        // The screen that opens after the preload draws neither, so at the next change both go. A screen lasts longer than the
        // drawings of a change of screens.
        for (var change = 0; change < 2; change++)
        {
            for (var frame = 0; frame < 30; frame++)
                host.TakePicture().Dispose();
            AssetStore.UnloadUnused();
        }
        Finish(AssetStore.Prepare("L"));
        var again = Renderer.RasterCount;
        Finish(AssetStore.Prepare("L"));

        // Both assets still have their one use from the preload, although their pictures were
        // dropped. The first Prepare draws the two again, and the second finds them ready and adds
        // nothing, so both differences are 2.
        Assert.Equal((2, 2, 2), (AssetStore.UseCount("square") + AssetStore.UseCount("other"), again - prepared,
            Renderer.RasterCount - prepared));

        void Finish(Flow flow) => host.StepUntilBackground(() => flow.IsCompleted);
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_file_whole()
    {
        using var host = new HeadlessHost(new() { DataFolder = folder });
        SaveFiles.WriteText("saves/User", "old");
        // A folder under the temporary file's name makes the write fail before the old file is
        // touched.
        Directory.CreateDirectory(SaveFiles.PathOf("saves/User.tmp"));

        Assert.True(SaveFiles.IsFileError(Record.Exception(() => SaveFiles.WriteText("saves/User", "new"))!));
        Assert.Equal("old", SaveFiles.ReadText("saves/User"));
    }

    [Fact]
    public void A_change_of_language_shows_at_once_and_is_remembered()
    {
        using (new HeadlessHost(new() { DataFolder = folder }))
        {
            Localiser.Import(Words);
            // The object is inactive and no frame is stepped in this block, so the label's text
            // must change as soon as the parameter or the language does.
            var text = new SceneObject { Active = false }.Add<Label>().Object.Add(new LocalisedText { Term = "Level" });
            text.SetParameter("n", 7);
            Assert.Equal("Level 7", text.Label.Text);

            Localiser.Language = "de";
            Assert.Equal(("Stufe 7, los", "English only"), (text.Label.Text, Localiser.Translate("Only")));
        }

        // The first host is gone by now, so the language can only have come from the data folder.
        // The words are imported again for the display name, which is taken from the header
        // "Deutsch [de]".
        using var restarted = new HeadlessHost(new() { DataFolder = folder });
        Localiser.Import(Words);
        Assert.Equal(("de", "Deutsch"), (Localiser.Language, Localiser.DisplayName("de")));
    }

    [Fact]
    public void A_sound_plays_for_its_length_unless_it_loops()
    {
        using var host = new HeadlessHost();
        // 1000 bytes at 1000 samples a second, with one channel and two bytes a sample, last 0.5
        // s: still playing at 0.4 s and over at 0.6 s.
        var halfSecond = new SoundClip("beep", 1000, 1, new byte[1000]);
        SoundSource once = new SceneObject().Add<SoundSource>(), looping = new SceneObject().Add<SoundSource>();
        once.Clip = looping.Clip = halfSecond;
        once.Play();
        looping.Play();
        // Set after Play, and it must still take effect.
        looping.Loop = true;

        host.StepSeconds(0.4);
        Assert.True(once.IsPlaying);
        host.StepSeconds(0.2);
        Assert.Equal((false, true), (once.IsPlaying, looping.IsPlaying));
        // One entry for each Play; the loop's second round adds none.
        Assert.Equal(["beep", "beep"], host.Sounds);
    }
}
