/*
 * Drives a headless game through battles that are interrupted, restarted, left early or refused,
 * and asserts that nothing of one battle reaches the next. Two theories take their cases from the
 * keys of the interruption table, look the action up again by name and run it on a battle under
 * way. Leave ends a battle and condenses what is still going on into one string, while RoundStart
 * does the same for the state of a round, so both checks are plain equality. The later tests read
 * the event log for what a battle reports about its entry, shots, props and end.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Sdk;
using PoolMOX.Tools;
using static PoolMOX.Tests.Game.Battle.SmallTable;

namespace PoolMOX.Tests.Game.Battle;

public class LifecycleTests
{
    /// <summary>
    /// The theories pass the key and look the delegate up in the test body, which keeps case names
    /// readable. No entry waits for its effect to finish: the lift is forgotten, the undo is a bare
    /// click, and a won item returns once the item has left the list.
    /// </summary>
    private static readonly Dictionary<string, Action<HeadlessGame>> Interruptions = new()
    {
        ["a shot"] = game => game.Strike(Vector2.UnitX, 1),
        ["a lift"] = _ => PropSystem.Use(PropType.HAND, UsePropChannel.DEFAULT).Forget(),
        ["an undo"] = game =>
        {
            // The shot comes first because a battle in its first round has nothing to go back to.
            game.Play(Play.PotAndScratch);
            Undos.AddRollBackCount(1);
            Undos.OnRollBackBtnClick();
        },
        ["a heart"] = game => WinItem(game, PoolItemType.HP),
        ["a won undo"] = game => WinItem(game, PoolItemType.ROLL_BACK),
        ["a won line"] = game => WinItem(game, PoolItemType.AIM_LINE),
    };

    public static TheoryData<string> Moments => [.. Interruptions.Keys];

    [Theory]
    [MemberData(nameof(Moments))]
    public void Leaving_in_the_middle_of_something_leaves_nothing_for_the_next_battle(string moment)
    {
        using var game = Start(Targets(1, 2, 3));
        var fresh = RoundStart.Of(game);
        // An untouched battle is left first to measure what a normal departure leaves behind. The
        // later departure is compared with this string and not with zeros, so standing listeners
        // do no harm.
        var idle = Leave(game);
        game.StartBattle(Targets(1, 2, 3));

        Interruptions[moment](game);
        // Step counts frames, unlike StepSeconds, so the battle is left shortly after the
        // interruption has begun.
        game.Step(12);
        Assert.Equal(idle, Leave(game));

        game.StartBattle(Targets(1, 2, 3));
        Assert.Equal(fresh, RoundStart.Of(game));
        // Equal text is not enough, so the new battle is also played: the pot holds ball 1 alone,
        // and hp stays at 8 because a clean pot costs none.
        Assert.Equal([game.Ball(1)], game.Play(Play.PotRight).PocketBall);
        Assert.Equal(8, game.Battle.hp);
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_restart_in_the_middle_of_something_begins_afresh(string moment)
    {
        using var game = Start(Targets(1, 2, 3));
        var fresh = RoundStart.Of(game);
        game.Play(Play.PotLeft);
        // The potted ball and this counter give the restart something to clear.
        game.Battle.filterData.dynamicRewardMiss = 2;

        Interruptions[moment](game);
        game.Step(12);
        game.Finish(game.Battle.RestartBattle());
        // The extra seconds let a leftover of the interrupted action show itself in the new battle
        // before the comparison.
        game.StepSeconds(4);

        Assert.Equal(fresh, RoundStart.Of(game));
        // These two values are checked apart because RoundStart lists neither of them.
        Assert.Equal((0, 0), (Undos.GetRollBackCount(), game.Battle.filterData.dynamicRewardMiss));
    }

    [Fact]
    public void A_battle_left_before_it_has_opened_does_not_open_later()
    {
        using var game = Start(Targets(1));
        game.Finish(game.Battle.RestartBattle());
        // A queued prop makes a late opening visible, since its use would be logged. The battle is
        // then disposed without waiting for it to open.
        PropSystem.AddPropToLevelStart(PropType.HP);

        game.Finish(BattleFactory.DisposeCurrentBattle());
        game.StepSeconds(3);

        Assert.Empty(game.Events(EventPlace.ryx_prop_use));
        Assert.True(UIRoot.Instance.raycaster.Enabled);
    }

    [Theory]
    [InlineData(0), InlineData(30)]
    public void A_revival_offer_goes_with_its_battle(int framesAfterLoss)
    {
        // With 1 hp a single miss loses the battle. The restart follows at once or 30 frames
        // later, so the offer is caught at two stages.
        using var game = Start(Targets(1) with { hp = 1 });
        game.Play(Play.Miss);
        game.Step(framesAfterLoss);

        game.Finish(game.Battle.RestartBattle());
        game.StepSeconds(12);

        Assert.Equal([ViewId.BattlePanel], game.OpenViews);
        Assert.Equal(1, game.Battle.hp);
    }

    [Fact]
    public void A_request_to_shoot_while_the_balls_roll_is_dropped()
    {
        using var game = Start(Targets(1, 2, 3));
        var states = Heard<BattleState>(EventBusConstant.BattleStateChange);

        game.Strike(Vector2.UnitX, 0.2f);
        game.Step(2);
        // The request arrives two frames into the roll. Had it counted, the shot id would be past
        // 2 and the list of states would hold a second RoundShot.
        EventBus.Dispatch(EventBusConstant.UIBattleShoot, 1f);
        game.WaitForRound();

        Assert.Equal(2, game.Battle.currentShootId);
        Assert.Equal([BattleState.RoundShot, BattleState.RoundEnd, BattleState.RoundStart], states);
    }

    [Fact]
    public void An_unknown_mode_makes_no_battle()
    {
        // WithStage gives a game without a battle, so the null check below proves that the failed
        // start set none.
        using var game = HeadlessGame.WithStage();

        Assert.Throws<ArgumentException>(() => game.StartBattle(Targets(1) with { battleMode = (BattleMode)9 }));
        Assert.Null(BattleFactory.currentBattle);
    }

    [Fact]
    public void A_battle_reports_its_entry_each_shot_each_prop_and_its_end()
    {
        using var game = Start(Targets(3, 7, 5) with { fee = 50 });
        // The id is static and changes with the restart, so the first one is kept for the expected
        // log.
        var firstId = BattleLogicBase.battleID;

        game.UseProp(PropType.AIM_LINE, UsePropChannel.BATTLE_PROP_SHOP);
        game.Play(Play.PotRight);
        game.Play(Play.Scratch);
        game.Undo();
        game.Finish(game.Battle.RestartBattle());
        game.Finish(game.Battle.GiveUpBattle(RoundCompleteState.GiveUp));

        Assert.Equal(
            ["NORMAL_LEVEL_VIEW 1", "NORMAL_LEVEL_VIEW 2"], game.EventValues(EventPlace.ryx_battle_enter, "goType battleCount"));
        // The first number list holds ball ids, the second holds positions in the map: ball 3 is
        // potted and indices 2 and 3 remain. The aim line covers the first shot, which is why the
        // second is back to Simple.
        Assert.Equal(
            [
                "1 Valid Continue {3,} {2,3,} 1 (1.0, 0.0, 0.0) RealSimulate",
                "2 PocketWhiteBall Continue {0,} {2,3,} 1 (0.4, -0.9, 0.0) Simple",
            ],
            game.EventValues(EventPlace.ryx_battle_round,
                "roundId foulState completeState pocketBall ballLeft pocketBallCount shotDir predictMode"));
        // The undo is logged as a prop too. It happens in round 3, after two shots, and takes the
        // battle back to round 2, the round in which the restart is then reported.
        Assert.Equal(["1 3 2", "3 101 0"], game.EventValues(EventPlace.ryx_prop_use, "roundId propType propChannel"));
        Assert.Equal(
            [$"{firstId} Restart 2 {{2,3,}} true 50", $"{BattleLogicBase.battleID} GiveUp 1 {{1,2,3,}} false 50"],
            game.EventValues(EventPlace.ryx_battle_finished, "battleId completeState roundId ballLeft useExtendOneShot consume"));
        Assert.NotEqual(firstId, BattleLogicBase.battleID);
        Assert.Null(BattleFactory.currentBattle);
    }

    [Theory]
    [InlineData(BattleType.Normal), InlineData(BattleType.Boss)]
    public void Only_a_levels_first_win_is_reported_as_the_first(BattleType type)
    {
        var map = Targets(1) with { type = type, index = 5 };
        using var game = Start(map, () =>
        {
            // For a boss the map record already has one play while the boss record has none, so a
            // first win shows that the boss record was consulted.
            DataBase.Battle.UpdateMapLevelRecord(
                5, new(5, LevelUnlockType.None, 0) { PlayTimes = type == BattleType.Boss ? 1 : 0 });
            DataBase.Battle.UpdateBossLevelRecord(5, new(5, LevelUnlockType.None, 0) { BattleType = BattleType.Boss });
        });

        for (var win = 0; win < 2; win++)
        {
            // The battle is kept in a local because the finish event is logged after its disposal.
            // The record is updated before the event, and the second turn of the loop finds what
            // the first one stored.
            var battle = game.Battle;
            game.Play(Play.PotRight);
            DataBase.Battle.UpdateMapLevelRecordAfterSettlement(battle);
            game.Finish(BattleFactory.DisposeCurrentBattle());
            EventManager.INSTANCE.LogBattleFinishedEvent(battle, RoundCompleteState.Win);
            game.StartBattle(map);
        }

        Assert.Equal(
            ["true true 8 true", "false true 8 true"],
            game.EventValues(EventPlace.ryx_battle_finished, "isFirstTimeWin isOneShotClear hpLeft isAllCombo"));
    }

    /// <summary>
    /// Shoots the cue ball from the origin along X at a placed item. It returns when the item list
    /// is empty and does not wait for the round to end, so the effects of the win may still be
    /// running.
    /// </summary>
    private static void WinItem(HeadlessGame game, PoolItemType type)
    {
        game.PutItem(type);
        game.TableScene.UpdateWhiteBallPos(Vector3.Zero);
        game.Strike(Vector2.UnitX, 0.2f, new(0, -0.5f));
        game.StepUntil(() => PoolItemSystem.INSTANCE.itemList.Count == 0);
    }

    /// <summary>Goes home, and counts what is still going on once every effect has had its time.</summary>
    private static string Leave(HeadlessGame game)
    {
        game.Finish(game.Battle.GiveUpBattle(RoundCompleteState.GiveUp));
        game.StepSeconds(5);
        // Counts the visuals shown by the main camera, so those of other cameras stay out of the
        // number.
        var onTable = Scene.FindAll<Visual>().Count(visual => Camera.Showing(visual.Object) == CameraManager.main);
        return $"{EventBus.ListenerCount} listeners, {Scene.WaitingFlowCount} flows, {Tween.Count} tweens, "
            + $"{onTable} on the table, {PropSystem.activeProps.Count} props, "
            + $"input {UIRoot.Instance.raycaster.Enabled}, effect {CameraManager.UICamera.PostProcessing}";
    }
}
