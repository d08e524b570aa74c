/*
 * Drives GameManager between home, battle and result screen, both when all goes well and when an
 * asset, a screen or a disposal fails. Probe views stand in for the target screens, so a test can
 * see which one opened and with which model. Most tests start a move, hand it to Settle, which
 * runs it out and demands that the black overlay has lifted, and then look at what is left. Where
 * an error is provoked, FailOnException is switched off first, because the game is expected to log
 * it and carry on.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI;
using PoolMOX.Game.UI.Home;
using PoolMOX.Game.UI.Settlement;
using PoolMOX.Tests.Framework.UI;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Presentation;

public sealed class SceneFlowTests : IDisposable
{
    /// <summary>
    /// A known price, so that the replay test can give the player exactly enough or one coin too
    /// few.
    /// </summary>
    private const int Fee = 40;

    private readonly HeadlessGame game = HeadlessGame.WithStage();
    private readonly MapInfo map;

    public SceneFlowTests()
    {
        // Field initialisers run before this body, so the game is already up when the screens are
        // replaced and the map is loaded.
        ProbeView.StandIn(ViewId.HomeView, ViewId.SettlementView, ViewId.BossSettlementView, ViewId.GetGoldView);
        // The copy fixes type and fee, so the tests do not depend on what the map itself says.
        map = game.LoadMap("map_full_rack") with { type = BattleType.Normal, fee = Fee };
    }

    private static GameManager Manager => GameManager.Instance;

    private static Image Overlay => UIRoot.Instance.blackOverLayer;

    /// <summary>
    /// Counts the physics scenes alive: 1 during a battle, 0 at home. A battle built twice would
    /// show as 2.
    /// </summary>
    private static int Tables => Scene.FindAll<PoolGamePhysicScene>().Count();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_battle_is_made_in_the_dark_once_however_often_it_is_asked_for_and_home_removes_it()
    {
        var entering = Manager.GoBattle(map);
        // The second request comes while the first is still fading out and no battle exists yet,
        // which is when a double start could happen.
        game.StepSeconds(0.45);
        Manager.GoBattle(map).Forget();
        Assert.Null(BattleFactory.currentBattle);
        game.StepUntil(() => BattleFactory.currentBattle is not null);
        // Checked on the first step at which the battle exists: the overlay must be at least 0.9
        // opaque, so the player does not see it being built.
        Assert.InRange(Overlay.Alpha, 0.9f, 1);
        Settle(entering);
        Assert.Equal((1, 1), (Tables, game.Events("ryx_battle_enter").Count));

        Settle(Manager.LaunchGoHome(openNext: true));

        AssertAtHome();
        Assert.True(Assert.IsType<HomeViewModel>(game.View<ProbeView>().Model).isOpenNextLevel);
        Assert.Single(game.Events("ryx_launcher_gohomefinish"));
    }

    /// <summary>
    /// One case loses a ball icon and the other the table scene, so loading breaks at two different
    /// assets.
    /// </summary>
    [Theory]
    [InlineData("icon_ball_8"), InlineData("PoolGamePhysicScene")]
    public void A_battle_that_cannot_load_leads_home_and_the_next_try_loads_again(string lostAsset)
    {
        game.FailOnException = false;
        // Kept so that the second try can have it back.
        var asset = AssetStore.Get<object>(lostAsset);
        AssetStore.Replace(lostAsset, null);

        Settle(Manager.GoBattle(map));
        AssertAtHome();
        Assert.True(game.HasLogged(lostAsset));

        AssetStore.Replace(lostAsset, asset);
        // The second try must pass without an error, so exceptions count as failures again.
        game.FailOnException = true;
        Settle(Manager.GoBattle(map));
        Assert.Equal((1, true), (Tables, game.Battle._isIntracable));
    }

    [Fact]
    public void A_battle_whose_disposal_throws_is_dropped()
    {
        game.FailOnException = false;
        // Put in place directly, without GoBattle, because only the way it is removed matters
        // here.
        BattleFactory.currentBattle = new StubbornBattle();

        Settle(Manager.GoHome());

        AssertAtHome();
    }

    [Fact]
    public void When_home_itself_fails_the_overlay_lifts_and_no_success_is_reported()
    {
        game.FailOnException = false;
        // Home's asset is present but holds no template, so opening it fails. Settle still demands
        // that the overlay lifts, as the player would otherwise be left with a black screen.
        AssetStore.Replace("HomeView", new TextAsset("no template"));

        Settle(Manager.LaunchGoHome());

        Assert.Empty(game.OpenViews);
        Assert.Empty(game.Events("ryx_launcher_gohomefinish"));
    }

    [Theory]
    [InlineData(BattleType.Normal, ViewId.SettlementView), InlineData(BattleType.Boss, ViewId.BossSettlementView)]
    [InlineData(BattleType.Reward, null)]
    public void The_result_screen_follows_the_level_type(BattleType type, ViewId? screen)
    {
        game.StartBattle(map);
        // The battle starts as Normal in each case and only its map info changes, so it is this
        // type that picks the screen.
        game.Battle.currentMapInfo.type = type;
        var (after, before) = (new MapLevelModel(1, LevelUnlockType.Stars, 2), new MapLevelModel(1, LevelUnlockType.None, 0));

        Settle(Manager.GoSettlement(game.Battle, after, before));

        // Finds a probe of any kind, so an unexpected home screen counts too, and two results at
        // once make SingleOrDefault throw. For Reward nothing may be found.
        var result = UIController.Instance.Stack.SingleOrDefault(view => view.Comp is ProbeView);
        Assert.Equal(screen, result?.Vid);
        if ((result?.Comp as ProbeView)?.Model is SettlementViewModel model)
            Assert.Equal((after, before, game.Battle, type), (model.model, model.lastModel, model.battle, model.mapInfo.type));
    }

    /// <summary>
    /// Null takes the screen's asset away, while the text leaves an asset that cannot be opened.
    /// </summary>
    [Theory]
    [InlineData(null), InlineData("no template")]
    public void A_win_whose_screen_cannot_open_is_paid_and_leads_home(string? brokenTemplate)
    {
        game.StartBattle(map);
        game.FailOnException = false;
        AssetStore.Replace("SettlementView", brokenTemplate is null ? null : new TextAsset(brokenTemplate));
        var coins = DataBase.Item.GetCoinCount();

        Settle(Manager.GoSettlement(game.Battle, new(1, LevelUnlockType.Record, 0), new(1, LevelUnlockType.None, 0)));

        AssertAtHome();
        // The level goes from nothing to a first record, so the first-pass reward is due although
        // no screen announced it.
        Assert.Equal(coins + Config.GetDefConfModel().RewardFirstPass, DataBase.Item.GetCoinCount());
        Assert.Equal(["Win"], game.EventValues("ryx_battle_finished", "completeState"));
    }

    [Theory]
    [InlineData(Fee, true), InlineData(Fee - 1, false)]
    public void A_replay_is_paid_at_once_and_starts_after_the_fade(int coins, bool isPaid)
    {
        game.StartBattle(map);
        // Takes away all but the wanted number: with 40 left the fee is just covered, with 39 it
        // is not.
        DataBase.Item.DecreaseCoin(DataBase.Item.GetCoinCount() - coins);
        var closings = 0;

        // No frame runs between the call and its result, so the decision and the payment must both
        // be made at once.
        Assert.Equal(isPaid, Manager.OnReplayBtnClick(game.Battle, () => closings++).Result);
        // At this moment the old screen is not closed yet. If paid, the fade has begun and 40 - 40
        // = 0 coins remain; if not, the 39 are untouched.
        Assert.Equal((0, isPaid, isPaid ? 0 : coins), (closings, Overlay.IsLive, DataBase.Item.GetCoinCount()));
        game.StepSeconds(1.5);

        // The first enter event comes from StartBattle, so a paid replay makes two. Without
        // payment nothing closes and the screen for getting coins opens instead.
        Assert.Equal(isPaid ? (1, 2) : (0, 1), (closings, game.Events("ryx_battle_enter").Count));
        Assert.Equal((false, !isPaid), (Overlay.IsLive, game.OpenViews.Contains(ViewId.GetGoldView)));
    }

    [Fact]
    public void The_shortcut_to_the_first_level_spends_energy_and_plays_its_record()
    {
        var energy = DataBase.Item.GetEnergyCount();

        Manager.Go2FirstLevel();
        // Waits until the battle takes input, not just until it exists, so that loading is over
        // before the checks.
        game.StepUntil(() => BattleFactory.currentBattle is { _isIntracable: true });

        Assert.Equal(energy - 1, DataBase.Item.GetEnergyCount());
        Assert.Equal((1, 1), (DataBase.Battle.CurrentPlayLevelIndex, game.Battle.currentMapInfo.index));
    }

    /// <summary>
    /// The cast lets numbers without a name of their own through as well, and these must give
    /// "UNDEFINE" rather than fail.
    /// </summary>
    [Theory]
    [InlineData(0, "UNDEFINE"), InlineData(4, "BOSS_LEVEL_REPLAY"), InlineData(7, "UNDEFINE")]
    public void Only_the_known_ways_into_a_battle_have_a_name(int way, string name) =>
        Assert.Equal(name, GoBattleHelper.GetName((GoBattleFormType)way));

    /// <summary>
    /// The move can end before the overlay has faded, hence the extra 0.6 seconds. The final check
    /// applies to failed moves too.
    /// </summary>
    private void Settle(Flow move)
    {
        game.Finish(move);
        game.StepSeconds(0.6);
        Assert.False(Overlay.IsLive);
    }

    private void AssertAtHome()
    {
        Assert.Contains(ViewId.HomeView, game.OpenViews);
        Assert.Equal((null, 0), (BattleFactory.currentBattle, Tables));
    }

    /// <summary>
    /// Only Dispose matters; the other members are there because the base class demands them.
    /// </summary>
    private sealed class StubbornBattle : BattleLogicBase
    {
        public override Flow Dispose() => throw new InvalidOperationException("It will not go.");

        public override Flow OnBattleStart() => Flow.Done;

        public override void OnPhysicPocketBall(BallBase ball, Pocket? pocket) { }

        public override bool IsTargetBallValid(BallBase ball) => true;
    }
}
