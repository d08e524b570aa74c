/*
 * Boots the whole game, often twice in one test, and checks its start, its failure reports and
 * what survives into the next launch. Booted starts a game on the test's save folder, so a second
 * one finds what the first has saved. Most checks read the analytics events, the log and the exit
 * code that the headless game records. The first game must be disposed before the next boots,
 * hence the using blocks.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI;
using PoolMOX.Game.UI.Home;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Presentation;

public sealed class LauncherTests : IDisposable
{
    private const string Finished = "ryx_launcher_finished";

    private readonly TempFolder saves = new();

    public void Dispose() => saves.Dispose();

    [Fact]
    public void The_stages_run_in_order_and_only_the_first_launch_is_a_first_open()
    {
        string[] stages =
        [
            "ryx_game_open", "ryx_launcher_start", "ryx_launcher_asset_version", "ryx_launcher_hotfix_init",
            "ryx_launcher_config_loaded", "ryx_launcher_res_init", Finished,
        ];
        // Keeps the order of sending and drops unrelated events, so the comparison covers order
        // and repeats alike.
        List<string> Stages(HeadlessGame game) =>
            game.EventNames.FindAll(name => stages.Contains(name) || name == "ryx_first_open");

        using (var game = Booted())
        {
            Assert.Equal(["ryx_first_open", .. stages], Stages(game));
            Assert.Equal(DataBase.Item.GetCoinCount(), (int)game.Events(Finished)[0]["totalCoin"]!);
            Assert.Equal(0, (long)game.Events("ryx_launcher_asset_version")[0]["asset_version"]!);
            Assert.Equal((true, true, false), (DataBase.User.IsNewUser, App.KeepScreenAwake, App.MultiTouch));
            // The first launch found no manifest and reported version 0; this file lets the second
            // report the number written here.
            SaveFiles.WriteText("remote/manifest.json", """{ "asset_last_update": 20300615120000 }""");
        }

        using var again = Booted();
        Assert.Equal(stages, Stages(again));
        Assert.Equal(20300615120000, (long)again.Events("ryx_launcher_asset_version")[0]["asset_version"]!);
    }

    [Fact]
    public void Start_up_ends_at_home_with_music_and_the_battle_preloaded()
    {
        using var game = HeadlessGame.Launch();

        Assert.DoesNotContain(ViewId.StartupView, game.OpenViews);
        Assert.Contains("home_bgm", game.Sounds);
        Assert.Single(game.Events("ryx_launcher_gohomefinish"));
        Assert.True(ResourceManager.battleResPreloaded);
    }

    /// <summary>
    /// A null asset name stands for a failing SDK call in place of a missing table.
    /// </summary>
    [Theory]
    [InlineData("LevelOrderModel", "Bootstrap, Config Initialize failed"), InlineData("ScriptConfigData", "AssetException")]
    [InlineData(null, "Exception")]
    public void A_failed_start_is_reported_and_quits_with_one_line(string? missingAsset, string message)
    {
        using var game = new HeadlessGame(saves.Options);
        if (missingAsset is null)
            game.Sdk.FailingMethods.Add("Init");
        else
            AssetStore.Replace(missingAsset, null);

        game.Boot();

        var report = Assert.Single(game.Events(Finished));
        // A failed start leaves out the coin total altogether and does not send it as zero.
        Assert.Equal((false, false), ((bool)report["state"]!, report.ContainsKey("totalCoin")));
        Assert.Contains(message, (string)report["msg"]!);
        Assert.Equal((1, true), (game.ExitCode, StartupView.isLoading));
        // The pattern allows no line feed, so the player's message stays on one line even when the
        // error has several.
        Assert.Matches("^The game could not start: [^\n]+$", game.Failure);
    }

    [Fact]
    public void A_failed_start_logs_what_its_error_quotes_from_a_table_escaped_and_its_own_stack_trace_readable()
    {
        using var game = new HeadlessGame(saves.Options);
        // In a raw literal the escapes reach the JSON parser as written, and parsing turns them
        // into a real line feed and escape character inside Hp, where a number is expected.
        AssetStore.Replace("BossMapPool", new TextAsset("""[{"id":1,"Hp":"1\n\u001B[2Jforged line"}]"""));

        game.Boot();

        Assert.Equal(1, game.ExitCode);
        var told = Assert.Single(game.Log, entry => entry.Text.StartsWith("System.FormatException: ", StringComparison.Ordinal));
        // Again a raw literal: the log must hold a backslash and a letter here, not the control
        // characters themselves.
        Assert.Contains("""holds "1\n\u001B[2Jforged line", which is no Int32.""", told.Text);
        // Real line breaks are still expected in front of the game's own stack frames.
        Assert.Contains("\n   at PoolMOX.", told.Text);
        Assert.All([.. game.Log.Select(entry => entry.Text), game.Failure!, (string)game.Events(Finished)[0]["msg"]!], text =>
        {
            Assert.DoesNotContain('\u001B', text);
            Assert.DoesNotContain("\nforged", text);
        });
    }

    [Theory]
    [InlineData(true, "ryx_game_pause"), InlineData(false, "ryx_game_kill")]
    public void Pausing_and_quitting_save_at_once(bool pause, string analyticsEvent)
    {
        int coins;
        using (var game = Booted())
        {
            // Nothing here asks for a save, so the coins reach the second launch only if pausing
            // or quitting wrote them.
            DataBase.Item.IncreaseCoin(77);
            coins = DataBase.Item.GetCoinCount();
            if (pause)
                game.SetPaused(true);
            else
                game.Quit();
            // The event is read before the game is disposed and has to be the last one sent.
            Assert.Equal(analyticsEvent, game.EventNames[^1]);
        }

        using var again = Booted();
        Assert.Equal(coins, DataBase.Item.GetCoinCount());
    }

    [Theory]
    [InlineData(25, "ON_GAME_PAUSE ON_GAME_RESUME"), InlineData(26, "ON_GAME_PAUSE ApplicationPauseTimeout ON_GAME_RESUME")]
    public void A_long_absence_is_announced(int seconds, string expected)
    {
        using var game = Booted();
        List<string> heard = [];
        foreach (var name in new[] { "ON_GAME_PAUSE", "ApplicationPauseTimeout", "ON_GAME_RESUME" })
            EventBus.Subscribe(name, () => heard.Add(name));

        game.SetPaused(true);
        // Only the wall clock moves, as no frames run while the game is paused.
        game.SetWallClock(game.UtcNow.AddSeconds(seconds));
        game.SetPaused(false);

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void The_render_scale_is_chosen_once_and_applied_at_every_start()
    {
        using (var game = Booted())
        {
            // A hundred frames at 36 per second give the measurement from which the scale of 0.5
            // is chosen.
            FPSGUI.StartSaveFps();
            for (var frame = 0; frame < 100; frame++)
                game.StepBy(1 / 36.0);
            PerformanceController.Instance.SetRenderScaleByFps();
            Assert.Equal(0.5f, Screen.RenderScale);
            game.Quit();
        }

        using var again = Booted();
        // This launch has recorded no frame rates, so 0.5 can only come from the saved choice.
        PerformanceController.Instance.SetRenderScaleByFps();
        Assert.Equal(0.5f, Screen.RenderScale);
    }

    [Fact]
    public void A_low_render_scale_softens_the_table_and_leaves_the_interface_sharp()
    {
        using var game = HeadlessGame.InBattle(HeadlessGame.BreakMap());
        // A white square on black gives the interface an edge of full contrast at the centre of
        // the screen.
        Kit.Space(80, 80).With(Kit.Solid(Color.Black), Kit.Space(20, 20).With(Kit.Solid(Color.White)))
            .SetParent(UIRoot.Instance.popupLayer);
        var (ball, square) = (game.ScreenPositionOf(game.TableScene.WhiteBallPos.XY()), Screen.Size / 2);
        using var full = game.TakePicture();
        DataBase.System.RenderScale = 0.4f;
        // Storing the setting is not enough; this call applies it to the running game.
        PerformanceController.Instance.InitRenderScale();
        using var reduced = game.TakePicture();

        // The lower bound makes sure that there still is an edge at the ball, and the upper one
        // asks for at least a fifth less contrast than at full scale.
        Assert.InRange(Sharpness(reduced, ball), 0.01f, 0.8f * Sharpness(full, ball));
        Assert.Equal(1, Sharpness(reduced, square));

        // The greatest step in red from one pixel to the next, along a short line through the point.
        static float Sharpness(Picture picture, Vector2 point) => Enumerable.Range(-25, 50)
            .Max(x => MathF.Abs(picture.At(point + new Vector2(x, 0)).R - picture.At(point + new Vector2(x + 1, 0)).R));
    }

    /// <summary>
    /// The caller owns the returned game and disposes it, while the save folder lives until the
    /// test ends.
    /// </summary>
    private HeadlessGame Booted()
    {
        var game = new HeadlessGame(saves.Options);
        game.Boot();
        return game;
    }
}
