/*
 * Plays the settings window through taps in a headless game and checks what a tap changes at once,
 * what the next start reads back, and what the developer panel's unlock leaves in the save files.
 * Tests that begin at home reach the window through OpenSettings, while those on a bare stage open
 * the view directly. State is read from the static DataBase, Config and Localiser, so it is that
 * of the game now running. Tests that span two starts share a TempFolder: one game writes its
 * tables there, ends, and the next game or the test reads them.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Game.UI.Settlement;
using PoolMOX.Tools;
using static PoolMOX.Tests.Game.Data.DataGame;

namespace PoolMOX.Tests.Game.Settlement;

public class SettingsTests
{
    /// <summary>
    /// Evaluated afresh at each use from static state, so after a restart it shows what the second
    /// game loaded, not what the first one held.
    /// </summary>
    private static (bool Music, bool Sound, bool Left, string Language) Saved =>
        (DataBase.System.MusicOn, DataBase.System.SoundOn, DataBase.System.IsOperateAreaInLeft, Localiser.Language);

    [Fact]
    public void Music_sound_side_and_language_act_at_once_and_persist()
    {
        // Declared before the games so that it is disposed after them, since locals under using
        // are released in reverse order.
        using var folder = new TempFolder();
        var first = Launched.Fresh(folder);
        var settings = OpenSettings(first);
        // The property pattern simply fails to match a source that has no clip, so such sources
        // need no null check.
        bool IsMusicPlaying() => Scene.FindAll<SoundSource>().Any(source => source is { IsPlaying: true, Clip.Name: "home_bgm" });
        Assert.True(IsMusicPlaying());
        // One tap each takes a fresh game from music on, sound on and controls at the right to
        // off, off and left.
        foreach (var switcher in new[] { settings._bgmSwitcher, settings._fxsSwitcher, settings._shakeSwitcher })
            first.Tap(switcher);
        // Emptied after the switches were tapped, so that the list holds just what the language
        // taps play. With sound off that must be nothing.
        first.Sounds.Clear();
        first.Tap(settings._langTxt);
        var languages = first.WaitForView<LanguageView>();
        // Item 2 is German, as the saved code "de" and the label "Deutsch" show further down.
        first.Tap(languages._listView.itemList[2]);
        first.StepSeconds(1.5);

        Assert.Empty(first.Sounds);
        Assert.False(IsMusicPlaying());
        Assert.Equal([false, false, true], languages._listView.itemList.Select(item => item._selectedNode.Active));
        // The window stayed open throughout, so its own texts must have been translated in place.
        Assert.Equal(("Deutsch", "Aus"), (settings._langTxt.Text, settings._bgmSwitcher._offTxt.Text));

        using var second = Launched.Restart(first, folder);
        // The view found before belongs to the ended game, so it has to be fetched again from the
        // new one.
        settings = OpenSettings(second);
        Assert.Equal((false, false, true, "de"), Saved);
        Assert.Equal((0, 0, 1),
            (settings._bgmSwitcher.Switched, settings._fxsSwitcher.Switched, settings._shakeSwitcher.Switched));
    }

    [Fact]
    public void The_side_switch_moves_the_next_battles_slider_across_and_back()
    {
        using var game = HeadlessGame.AtHome();
        // The value is the side expected after this pass's tap: the controls start at the right,
        // the first tap takes them left and the second brings them back.
        foreach (var isLeft in new[] { true, false })
        {
            var settings = OpenSettings(game);
            game.Tap(settings._shakeSwitcher);
            game.Tap(settings.Object.Find<DialogFrame>()!.CloseButton!);
            game.StepSeconds(0.5);
            game.OpenLevel(1);
            game.StartLevel();
            game.WaitForBattleToOpen();
            game.WaitForRound();
            game.WaitForControls();

            Assert.Equal(isLeft, game.ScreenPositionOf(game.Slider).X < Screen.Width / 2f);
            Assert.True(game.CanTap(game.Slider));
            // The next pass opens the settings from home's button, so the battle has to be left
            // first.
            game.ComeHome();
            game.WaitForHome();
        }
    }

    [Fact]
    public void Quick_clicks_and_a_second_opening_find_every_control_working()
    {
        using var game = HeadlessGame.AtHome();
        var settings = OpenSettings(game);
        var music = settings._bgmSwitcher;
        // The second tap follows with no time stepped between, so it lands while the switch may
        // still be moving. Two taps must leave it on, with indicator and colour settled there.
        game.Tap(music);
        game.Tap(music);
        game.Tap(settings.Object.Find<DialogFrame>()!.CloseButton!);
        game.StepSeconds(1.2);

        // The second opening gives the same view object, so anything the first closing left behind
        // would show in the taps that follow.
        Assert.Same(settings, OpenSettings(game));
        Assert.Equal((true, music._onPos, music._focusColor),
            (Saved.Music, music._indicator.AnchoredPosition.X, music._onTxt.Color));
        game.Tap(settings.Object.Find<DialogFrame>()!.CloseButton!);
        Assert.Equal([ViewId.HomeView], game.OpenViews);
    }

    [Theory]
    [InlineData("https://example.com/privacy", true), InlineData("HTTP://example.com/", true)]
    [InlineData("", false), InlineData(null, false), InlineData("file:///etc/passwd", false), InlineData("/bin/sh", false)]
    public void Only_a_web_address_is_offered_and_opened_as_the_privacy_policy(string? address, bool opens)
    {
        using var game = HeadlessGame.WithStage();
        Config.GetDefConfModel().PrivacyUrl = address;
        var settings = game.Open<SettingView>(ViewId.SettingView);
        // Called directly because a hidden button cannot be tapped: the handler must refuse a bad
        // address by itself, not rely on the button being hidden.
        settings.OnBtnPrivacy();
        Assert.Equal((opens, opens ? 1 : 0), (settings.privacyButton.Active, game.OpenedUrls.Count));
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void The_developer_panel_exists_only_in_a_debug_build(bool isDebug)
    {
        using var game = HeadlessGame.WithStage(new() { IsDebug = isDebug });
        var settings = game.Open<SettingView>(ViewId.SettingView);
        game.Tap(settings._verTxt);
        // In an ordinary build the panel must be empty as well as hidden, so its children are
        // counted too.
        Assert.Equal((isDebug, isDebug), (settings.backDoor.Active, settings.backDoor.Children.Count > 0));
        if (!isDebug)
            return;
        game.Tap(settings.skipAdText!);
        Assert.Equal((true, "跳过广告:开"), (DataBase.System.SkipAd, settings.skipAdText!.Text));
    }

    [Fact]
    public void The_developer_panels_unlock_saves_each_boss_won_and_without_a_fee_which_its_button_charges_at_a_start_and_a_replay()
    {
        // Serves both as the level that is entered and as the spacing of bosses: one boss record
        // is expected per five level records, rounded down, so 12 levels would give 2.
        const int Boss = 5;
        using var folder = new TempFolder();
        UnlockAllOnThePanel(folder);

        var saved = folder.Saved("Battle");
        var bosses = saved["BossLevelRecord"]!.AsObject();
        Assert.Equal(saved["LevelRecord"]!.AsObject().Count / Boss, bosses.Count);
        // The fee is saved as 0, so the charge seen below cannot come from the record; it is
        // compared with the configured BossLevelFee.
        Assert.All(bosses.Select(boss => boss.Value!), boss =>
            Assert.Equal((3, 5, 0), ((int)boss["Type"]!, (int)boss["Stars"]!, (int)boss["Fee"]!)));

        using var player = Launched.Again(folder);
        var fee = Config.GetDefConfModel().BossLevelFee;
        // Covers exactly the two charges to come. The balance is read after this, so the expected
        // values are one fee and then two fees below it.
        DataBase.Item.IncreaseCoin(2 * fee);
        var coins = DataBase.Item.GetCoinCount();
        // Closing the offer leads on into the battle, and by then the fee must have been taken
        // once.
        player.Tap(player.EnterBoss(Boss).closeBtn);
        player.WaitForBattleToOpen();
        player.WaitForControls();
        Assert.Equal(coins - fee, DataBase.Item.GetCoinCount());

        // The offer's close lies over the pause button, and a second click there soon after would be a double click's.
        player.StepSeconds(UIRoot.DoubleClickSeconds);
        player.Tap(player.Hud.pauseButton);
        player.Tap(player.WaitForView<PauseView>().replayButton);
        Assert.Equal(coins - 2 * fee, DataBase.Item.GetCoinCount());
    }

    [Fact]
    public void The_developer_panels_unlock_is_read_at_the_next_start_as_it_was_saved()
    {
        using var folder = new TempFolder();
        UnlockAllOnThePanel(folder);
        // Kept as raw text, so the comparison after the next start also catches a change in
        // formatting or order, not just in values.
        var saved = File.ReadAllText(Path.Combine(folder.Path, "Battle"));
        // The map shows just the leagues unlocked.
        Assert.Equal(folder.Saved("Battle")["MaxUnlockLeagueIndex"]!.ToJsonString(),
            folder.Saved("Battle")["MaxShowLeagueIndex"]!.ToJsonString());

        // The block ends the game before the file is read again, so whatever it writes while
        // quitting is part of the comparison.
        using (var player = Launched.Again(folder))
        {
            Assert.DoesNotContain(player.Log, line => line.Text.StartsWith("Table:", StringComparison.Ordinal));
            player.Quit();
        }
        Assert.Equal(saved, File.ReadAllText(Path.Combine(folder.Path, "Battle")));
    }

    /// <summary>
    /// A row names the table to edit, the path within it, the new value as JSON text and the level
    /// to look at. A string value therefore carries its own quotes, while false does not.
    /// </summary>
    public static TheoryData<string, string, string, int> NotLaidByTheUnlock => new()
    {
        // Settings that do not say that the panel unlocked all are an ordinary player's.
        { "System", "UnlockAllLevel", "false", 1 },
        // The unlock lays the pool along the map, so level 2 never holds the map of level 3.
        { "Battle", "LevelRecord.2.LevelId", "\"compass\"", 2 },
    };

    // An empty list is one that the game writes, and a level without conditions counts its stars by score.
    [Theory, MemberData(nameof(NotLaidByTheUnlock))]
    public void A_level_without_conditions_is_read_as_it_was_saved_whether_or_not_the_developer_panels_unlock_laid_it(
        string table, string path, string value, int level)
    {
        using var folder = new TempFolder();
        UnlockAllOnThePanel(folder);
        // The edit is made between two runs: the developer's game has ended and the player's has
        // not yet read the folder.
        folder.Write(table, WithAt(folder.Saved(table), path, value));

        using var player = Launched.Again(folder);
        Assert.DoesNotContain(player.Log, line => line.Text.StartsWith("Table:", StringComparison.Ordinal));
        // Assert.Empty fails on null too, so the list has to be present and without entries.
        Assert.Empty(DataBase.Battle.GetMapLevelRecordByLevelIndex(level)!.StarCondition);
    }

    // A debug build's settings, the version tapped for the developer panel, and its unlock, which quits the game.
    private static void UnlockAllOnThePanel(TempFolder folder)
    {
        // The with expression copies the options, so the folder's own stay as they were and the
        // player's later start is not a debug one.
        var debug = folder.Options with { IsDebug = true };
        // This game is disposed at the end of its block, so the launch below finds a complete set
        // of saved tables instead of starting fresh.
        using (HeadlessGame.AtHome(options: debug))
            DataBase.SaveAll();
        using var developer = HeadlessGame.Launch(debug);
        var settings = OpenSettings(developer);
        developer.Tap(settings._verTxt);
        // Single throws unless exactly one label has this text, so a renamed or doubled button
        // fails here and not later in the saved data.
        developer.Tap(settings.backDoor.FindAll<Label>().Single(label => label.Text == "Unlock, quit"));
        developer.Step();
    }

    /// <summary>
    /// Works only where home's settings button is in the scene; the search result is used without a
    /// null check.
    /// </summary>
    private static SettingView OpenSettings(HeadlessGame game)
    {
        game.Tap(Scene.Find<HomeSettingBtn>()!);
        return game.WaitForView<SettingView>();
    }
}
