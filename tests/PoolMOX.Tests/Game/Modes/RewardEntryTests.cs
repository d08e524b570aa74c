/*
 * Follows a reward level from its map slot to its pay. Slot builds a RewardLevelItem under the
 * panel layer and calls Init, which settles what is shown from the level's record and
 * UnlockAllLevel, so a test sets those first. Other tests tap the slot's image to load the map, or
 * open the start pop-up directly with a model. The last test loads the Reward scene and plays the
 * route through to the home view.
 */
using PoolMOX.Composition;
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Game.UI.Home;
using PoolMOX.Game.UI.Settlement;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Modes;

public class RewardEntryTests
{
    /// <summary>
    /// Level 15 gets a record only with UnlockAllLevel on, while 5 and 99,995 get none even then.
    /// </summary>
    [Theory]
    [InlineData(5, true, false), InlineData(15, false, false), InlineData(15, true, true), InlineData(99_995, true, false)]
    public void A_slot_without_a_record_gets_one_only_when_all_is_unlocked(int level, bool unlockAll, bool isShown)
    {
        using var game = HeadlessGame.WithStage();
        DataBase.System.UnlockAllLevel = unlockAll;

        var slot = Slot(level);

        var record = DataBase.Battle.GetRwLevelRecordByLevelIndex(level);
        Assert.Equal((isShown, isShown), (slot.Object.Active, slot.Effect.Active));
        // A new record takes its coins from the first configured reward level. Without a record
        // both sides are null.
        Assert.Equal(isShown ? Config.GetRewardLevelList()[0].BallCoins : null, record?.BallCoins);
    }

    [Fact]
    public void A_slot_takes_taps_from_its_unlocking_until_it_has_been_played()
    {
        using var game = HeadlessGame.WithStage();
        var record = DataBase.Battle.GenerateRewardLevelModel(15)!;
        var slot = Slot(15);
        (string, bool) Look() => (slot.LevelImage.Sprite!.Name, slot.LevelImage.Object.Require<Button>().Interactable);
        Assert.Equal(("map_reward_locked", false), Look());

        slot.UnlockLevel();
        // Unlocking changes the sprite and lets taps through but leaves the record's type at None.
        // Only a record of type Record counts as played.
        Assert.Equal((("map_reward_open", true), LevelUnlockType.None), (Look(), record.Type));

        record.Type = LevelUnlockType.Record;
        // Init has to run again to pick up the changed record. UnlockLevel must then not reopen
        // the slot.
        slot.Init(0, 15);
        slot.UnlockLevel();
        Assert.Equal(("map_reward_passed", false), Look());
    }

    [Fact]
    public void A_slot_whose_map_failed_to_load_can_be_tapped_again()
    {
        using var game = HeadlessGame.WithStage();
        // The load is meant to fail here, and the game would otherwise turn its exception into a
        // test failure.
        game.FailOnException = false;
        DataBase.System.UnlockAllLevel = true;
        // The slot is made first because that creates the record. The swap below reads the real id
        // before overwriting it with one that has no map.
        var (slot, record) = (Slot(15), DataBase.Battle.GetRwLevelRecordByLevelIndex(15)!);
        (var levelId, record.LevelId) = (record.LevelId, "gone");
        game.Tap(slot.LevelImage);
        game.StepSeconds(1);
        Assert.Empty(game.OpenViews);

        // With the id restored, the second tap only works if the failed load left the slot ready
        // for taps.
        record.LevelId = levelId;
        game.Tap(slot.LevelImage);

        Assert.Equal($"{record.BallCoins}", game.WaitForView<RwLevelStartPopView>().CoinsText.Text);
    }

    /// <summary>
    /// With both limits set, the time is the one shown. 90 seconds gives 1 minute and 30 seconds,
    /// and 3600 stays 60:00 because minutes do not roll over into hours.
    /// </summary>
    [Theory]
    [InlineData(12, null, "Shots: 12", "icon_cue"), InlineData(12, 90, "Time: 01:30", "icon_clock")]
    [InlineData(null, 3600, "Time: 60:00", "icon_clock")]
    public void The_start_pop_up_shows_the_limit(int? shots, int? seconds, string text, string icon)
    {
        using var game = HeadlessGame.WithStage();
        var model = new RwLevelStartViewModel { mapInfo = HeadlessGame.AsRewardLevel(default, shots, seconds) };

        var view = game.Open<RwLevelStartPopView>(ViewId.RwLevelStartPopView, model);

        Assert.Equal((text, icon), (view.LimitText.Text, view.LimitImage.Sprite!.Name));
    }

    [Fact]
    public void The_development_scene_plays_a_reward_level_from_its_slot_to_its_pay()
    {
        using var game = new HeadlessGame();
        GameScenes.Load("Reward");
        game.StepUntilBackground(() => Scene.Find<RewardLevelItem>() is not null);
        game.Step();
        var coins = DataBase.Item.GetCoinCount();

        game.Tap(Scene.Find<RewardLevelItem>()!.LevelImage);
        var popUp = game.WaitForView<RwLevelStartPopView>();
        game.Tap(popUp.Object.FindAll<Button>().Single(button => button.Object.Name == "Button"));
        game.WaitForView<RewardBattlePanel>();
        game.WaitForRound();
        // Full-power shots in directions taken from the shot number, starting with (0, 1), so each
        // run repeats the same sequence until the level's limit ends it.
        for (var shot = 0; !game.RewardBattle.IsOver; shot++)
            game.Shoot(new(MathF.Sin(shot), MathF.Cos(shot)), 1);
        var (earned, result) = (game.RewardBattle.coin, game.WaitForView<RwSettlementView>());
        game.Tap(result.NormalBtn);
        // The home button appears only once the reel has given its result, so the ratio read below
        // is final.
        game.StepUntil(() => result.HomeBtn.Active);
        game.Tap(result.HomeBtn);
        game.WaitForView<HomeView>();

        // At least one coin must be earned, or the pay check below would pass with nothing paid.
        Assert.InRange(earned, 1, int.MaxValue);
        // The balance grows by the coins times the drawn ratio: 10 coins at a ratio of 3 add 30.
        Assert.Equal(coins + earned * result.Slot.targetRatio, DataBase.Item.GetCoinCount());
        Assert.Equal(15, DataBase.Battle.CurrentPlayLevelIndex);
        Assert.Equal(1, DataBase.Battle.GetRwLevelRecordByLevelIndex(15)!.PlayTimes);
        // Of the four taps in this run, two are reported with Reward_15.
        Assert.Equal(2, game.Events("ryx_button_click").Count(click => $"{click["extra"]}" == "Reward_15"));
    }

    /// <summary>
    /// Records and UnlockAllLevel must be set before this call, since Init reads them.
    /// </summary>
    private static RewardLevelItem Slot(int level)
    {
        var slot = new Template(RewardLevelItem.Template).Instantiate<RewardLevelItem>(UIRoot.Instance.panelLayer);
        slot.Init(0, level);
        return slot;
    }
}
