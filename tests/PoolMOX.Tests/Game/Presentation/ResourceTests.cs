/*
 * Loads sprites, releases resources, imports translations and checks the render-scale steps in a
 * headless game that each test case gets anew. A sprite is asked for first and arrives when the
 * game steps, so the tests put a step between request and check. Ownership is read from
 * AssetStore.UseCount, and freed pixels show up indirectly: when a hidden picture is shown again,
 * Renderer.RasterCount rises only if it had to be rasterised anew.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Presentation;

public sealed class ResourceTests : IDisposable
{
    /// <summary>
    /// The key under which the store counts the users of the ball icons, whichever ball is asked
    /// for.
    /// </summary>
    private const string Balls = "SmallBallIcon";

    // Drawings of a screen, more than those of a change of screens, and small ones.
    private const int ScreenFrames = 30, PictureWidth = 150;

    private readonly HeadlessGame game = HeadlessGame.WithStage();

    public void Dispose() => game.Dispose();

    [Fact]
    public void One_load_serves_a_whole_atlas_until_its_last_user_has_gone()
    {
        // The first request starts the load and returns an object with no sprite yet; the step
        // below fills it in.
        var three = SpriteManager.GetBallIcon(3);
        Assert.Null(three.sprite);
        game.Step();
        var eight = SpriteManager.GetBallIcon(8);
        Assert.Same(three, SpriteManager.GetBallIcon(3));
        // Ball 3 and ball 8 have separate sprite objects, yet the count is 1, because the second
        // request finds the atlas already loaded.
        Assert.Equal(("icon_ball_8", 1), (eight.sprite?.Name, AssetStore.UseCount(Balls)));

        // Ball 3 was handed out twice and is released twice. Ball 8 still needs the atlas, so the
        // count stays at 1 and drops to 0 with ball 8's release.
        three.Release();
        three.Release();
        Assert.Equal(1, AssetStore.UseCount(Balls));
        eight.Release();
        Assert.Equal(0, AssetStore.UseCount(Balls));
        // With the last user gone the atlas has to load again, so the new object starts without a
        // sprite.
        Assert.Null(SpriteManager.GetBallIcon(8).sprite);
    }

    [Theory]
    [InlineData(true), InlineData(false)]
    public void Two_loaders_of_one_atlas_each_release_their_handle_once(bool haveLoaded)
    {
        // Both requests come before a step, so neither finds a loaded atlas and each takes a
        // handle of its own: the count is 2.
        SpriteObject[] loaders = [SpriteManager.GetBallIcon(3), SpriteManager.GetBallIcon(3)];
        Assert.Equal(2, AssetStore.UseCount(Balls));
        // With no step the releases below hit loads that are still under way; with one step they
        // hit finished loads.
        game.Step(haveLoaded ? 1 : 0);

        Array.ForEach(loaders, loader => loader.Release());
        // A new user after both releases must be the only one counted. A handle that was never
        // given back would leave 2 here.
        SpriteManager.GetBallIcon(1);
        game.Step();

        Assert.Equal(1, AssetStore.UseCount(Balls));
    }

    [Theory]
    [InlineData(ResourceLoadType.RESOURCES_SYNC), InlineData(ResourceLoadType.RESOURCES_ASYNC)]
    [InlineData(ResourceLoadType.ADDRESSABLE_ASYNC)]
    public void A_sprite_arrives_on_the_images_that_are_still_there(ResourceLoadType how)
    {
        // The second image is destroyed before the load ends, so the arriving sprite has to pass
        // it by without an error.
        var (kept, gone) = (new SceneObject().Add<Image>(), new SceneObject().Add<Image>());
        // Width and height differ at the start so that the automatic sizing shows: 48 by 200 must
        // become 48 by 48.
        kept.Rect.Size = new Vector2(48, 200);
        gone.Object.DestroyNow();
        var heart = SpriteManager.LoadSprite("icon_heart", "", how);

        SpriteManager.SetSpriteAutoSizeAsync(kept, heart);
        SpriteManager.SetSpriteAsync(gone, heart);
        game.Step();

        Assert.Equal(("icon_heart", new Vector2(48)), (kept.Sprite?.Name, kept.Rect.Size));
        Assert.Null(gone.Sprite);
    }

    [Fact]
    public void Every_table_item_but_the_coin_has_an_icon_of_its_own()
    {
        // An item without an icon maps to null here, which is how NONE and COIN are told from the
        // rest below.
        var icons = Enum.GetValues<PoolItemType>().ToDictionary(type => type, SpriteManager.GetPoolItemSprite);
        game.Step();

        Assert.Equal([PoolItemType.NONE, PoolItemType.COIN], icons.Keys.Where(type => icons[type] is null));
        // OfType drops items that have no sprite and Distinct merges those that share one, so 7
        // counts different pictures.
        Assert.Equal(7, icons.Values.Select(icon => icon?.sprite).OfType<Sprite>().Distinct().Count());
    }

    /// <summary>
    /// Leagues 4 and 8 both get badge 4 and league 5 gets badge 1, so the badges repeat after four.
    /// The water mask picks the variant ending in _2.
    /// </summary>
    [Theory]
    [InlineData(4, false, "hz_junior_4"), InlineData(8, false, "hz_junior_4"), InlineData(5, true, "hz_junior_1_2")]
    public void Leagues_take_the_badges_in_turn(int league, bool waterMask, string badge) =>
        Assert.Equal(badge, game.Finish(ResourceManager.LoadBadgeByLeagueIndex(league, waterMask))?.Name);

    [Fact]
    public void Releasing_resources_frees_the_pixels_of_what_is_neither_shown_nor_held()
    {
        // The three pictures stand for three states: the heart stays shown, the gold is hidden but
        // held through Load, and the lock is hidden and was only fetched with Get.
        var images = new[] { "icon_heart", "icon_gold", "icon_lock" }.Select(key =>
            new SceneObject(key, UIRoot.Instance.panelLayer).Add(new Image { Sprite = AssetStore.Get<Sprite>(key) })).ToList();
        images.ForEach(image => image.SetNativeSize());
        game.Finish(AssetStore.Load<Sprite>("icon_gold"));
        game.TakePicture().Dispose();
        images[1..].ForEach(image => image.SetActive(false));
        // Draws once without the gold and the lock, so that the newest frame no longer uses them
        // when the resources are released.
        game.TakePicture().Dispose();
        var drawn = Renderer.RasterCount;

        GameManager.ReleaseRes();
        images.ForEach(image => image.SetActive(true));
        game.TakePicture().Dispose();

        // Only the lock has to be rasterised again. A rise of 2 or 3 would mean that a shown or
        // held picture had lost its pixels.
        Assert.Equal(drawn + 1, Renderer.RasterCount);
    }

    [Fact]
    public void Releasing_resources_frees_the_pixels_of_a_held_picture_once_a_whole_screen_has_gone_without_it()
    {
        // Both pictures are held through Load below, so what is freed here is freed in spite of a
        // holder. The gold stays shown throughout and must add nothing to the count.
        var images = new[] { "icon_heart", "icon_gold" }.Select(key =>
            new SceneObject(key, UIRoot.Instance.panelLayer).Add(new Image { Sprite = AssetStore.Get<Sprite>(key) })).ToList();
        images.ForEach(image => image.SetNativeSize());
        game.Finish(AssetStore.Load<Sprite>("icon_heart"));
        game.Finish(AssetStore.Load<Sprite>("icon_gold"));
        var heart = images[0];
        Show(() => { });

        // A screen that shows the heart at some time keeps it; one that goes without it from its first frame does not.
        ChangeScreen(() => heart.SetActive(false));
        var made = Renderer.RasterCount;
        ChangeScreen(() => heart.SetActive(true), () => heart.SetActive(false));
        var kept = Renderer.RasterCount;
        ChangeScreen(() => { });
        ChangeScreen(() => { });
        var drawn = Renderer.RasterCount;
        heart.SetActive(true);
        Show(() => { });

        // The heart's first return costs no new raster, and neither do the two changes without it.
        // By then its pixels are gone, so its second return adds exactly one.
        Assert.Equal((made, made, drawn + 1), (kept, drawn, Renderer.RasterCount));

        // Each in two steps close together, as the start-up view's end and home's beginning, which count as one.
        void ChangeScreen(params Action[] steps)
        {
            GameManager.ReleaseRes();
            GameManager.ReleaseRes();
            Array.ForEach(steps, Show);
        }

        // The step runs before the first frame, so a picture that it hides is missing from all
        // frames of that screen.
        void Show(Action step)
        {
            step();
            for (var frame = 0; frame < ScreenFrames; frame++)
                game.TakePicture(PictureWidth).Dispose();
        }
    }

    [Fact]
    public void Imported_words_merge_with_the_old_and_show_at_once()
    {
        var label = new SceneObject().Add<Label>();
        label.Object.Add(new LocalisedText { Term = "IsUsing" });
        // Both texts are read before the import: one to prove that the shipped word comes back,
        // the other that a term missing from the import is kept.
        var (shipped, other) = (label.Text, Localiser.Translate("CanNotUse"));

        LocalizeManager.UseLocalizationCsv("Key,English [en]\nIsUsing,Busy");
        // An empty import is reported in the log and leaves the words of the import before it in
        // place.
        LocalizeManager.UseLocalizationCsv("");
        Assert.Equal(("Busy", other), (label.Text, Localiser.Translate("CanNotUse")));
        Assert.True(game.HasLogged("localize update failed!!!"));

        // The header names a language without a code in brackets, unlike "English [en]" above.
        // Init must log the format error instead of throwing it.
        Config.GetLanguageModel().data = "Key,No language\nA,B";
        LocalizeManager.Init();
        Assert.True(game.HasLogged("Unable to load Localization data，Error = System.FormatException"));
        // Reading from the file replaces "Busy" with the shipped word, and the label follows
        // without being touched.
        LocalizeManager.InitFromFile();
        Assert.Equal(shipped, label.Text);
    }

    /// <summary>
    /// The upper bounds 30 and 55 belong to the lower step: 30 gives 0.4 and 30.01 gives 0.5, while
    /// 55 gives 0.85 and 55.01 gives full scale. NaN, a rate that could not be measured, also gives
    /// full scale.
    /// </summary>
    [Theory]
    [InlineData(30, 0.4f), InlineData(30.01, 0.5f), InlineData(45, 0.65f), InlineData(50, 0.75f), InlineData(55, 0.85f)]
    [InlineData(55.01, 1), InlineData(double.NaN, 1)]
    public void The_render_scale_follows_the_frame_rate(double fps, float scale) =>
        Assert.Equal(scale, PerformanceController.ScaleFor(fps));
}
