/*
 * Plays short battles on the small table and checks what an undo gives back. Most tests take a
 * RoundStart snapshot before a shot, play, undo, and compare a fresh snapshot with the old one by
 * equality. The undo is reached by game.Undo, by the button's handler, or by the roll-back system
 * itself, depending on which layer is under test. Each test starts and disposes its own game, but
 * the undo system, event bus, clock and cameras are static, so their state is read without going
 * through that game.
 */
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;
using static PoolMOX.Tests.Game.Battle.SmallTable;

namespace PoolMOX.Tests.Game.Battle;

public class UndoTests
{
    [Theory]
    [InlineData(Play.PotRight), InlineData(Play.PotLeft), InlineData(Play.PotAndScratch)]
    [InlineData(Play.Scratch), InlineData(Play.Miss)]
    public void Each_undo_leads_one_round_back(Play first)
    {
        // The first two ids stand at the side pockets: PotRight sinks ball 1 at x = 5 and PotLeft
        // ball 9 at x = -5, a solid and a stripe. The rest are parked.
        using var game = Start(EightBall(1, 9, 2, 3, 10, 8));
        var roundOne = RoundStart.Of(game);
        game.Play(first);
        var roundTwo = RoundStart.Of(game);
        // The second shot is a scratch in every case, so the first undo also has a foul to take
        // back, whatever the first shot was.
        game.Play(Play.Scratch);

        game.Undo();
        Assert.Equal(roundTwo, RoundStart.Of(game));
        game.Undo();
        Assert.Equal(roundOne, RoundStart.Of(game));
        // Two rounds were played and two undone, so no record may be left to go back to.
        Assert.False(Undos.CheckCanRollBack());
    }

    [Fact]
    public void A_break_in_mid_shot_does_not_draw_its_undo_out()
    {
        using var game = Start(Targets(1, 2));
        // Strike returns while the balls still roll, unlike Play, so the wall clock can jump an
        // hour in the middle of the shot.
        game.Strike(Vector2.UnitX, 0.2f, new(0, -0.5f));
        game.SetWallClock(game.UtcNow.AddHours(1));
        game.WaitForRound();
        var start = Clock.Time;

        game.Undo();

        // The lower bound proves that the undo was replayed at all, the upper one that the hour
        // did not get into the length of the replay.
        Assert.InRange(Clock.Time - start, 0.1, 5);
    }

    [Fact]
    public void The_button_runs_the_balls_backwards_under_the_screen_effect_and_raises_its_price()
    {
        using var game = Start(Targets(1, 2));
        game.Play(Play.PotRight);
        var states = Heard<BattleState>(EventBusConstant.BattleStateChange);
        var way = new List<(Vector3 CueBall, Vector3 Potted)>();
        var firstPrice = Undos.GetRollbackCost();

        // Two undos are granted and clicked for, but the second click falls into the running
        // replay. It must be ignored, which is why one undo is left at the end.
        Undos.AddRollBackCount(2);
        Undos.OnRollBackBtnClick();
        Undos.OnRollBackBtnClick();
        // A shot asked for during the replay must be ignored too, or its state would show up in
        // the exact list of states below.
        EventBus.Dispatch(EventBusConstant.UIBattleShoot, 1f);
        Assert.True(CameraManager.UICamera.PostProcessing);
        for (; Undos.data.rollBacking; game.Step())
            way.Add((game.Ball(0).body.Position, game.Ball(1).body.Position));

        // The cue ball went from x = 0 towards the ball at x = 5. Being seen between 0.5 and 3,
        // and the potted ball between 5.3 and 6.3, shows that both travel back along their paths
        // instead of jumping.
        Assert.Contains(way, at => at.CueBall.X is > 0.5f and < 3);
        Assert.Contains(way, at => at.Potted is { X: > 5.3f and < 6.3f, Z: 0 });
        Assert.Equal([BattleState.RollBackStart, BattleState.RoundStart, BattleState.RollBackEnd], states);
        Assert.False(CameraManager.UICamera.PostProcessing);
        Assert.Equal(1, Undos.GetRollBackCount());
        Assert.True(Undos.GetRollbackCost() > firstPrice);
    }

    [Theory]
    [InlineData("before the first shot"), InlineData("during a shot"), InlineData("after the win"), InlineData("in the tutorial")]
    public void A_refused_undo_costs_nothing(string when)
    {
        using var game = Start(Targets(1) with { type = when == "in the tutorial" ? BattleType.Guide : BattleType.Normal });
        // The tutorial case plays this shot as well, so it has a round to go back to and can be
        // refused only for its battle type.
        if (when != "before the first shot")
            game.Play(Play.Miss);
        if (when == "during a shot")
            game.Strike(Vector2.UnitY, 0.1f);
        // Ball 1 is the only target, so potting it wins.
        if (when == "after the win")
            game.Play(Play.PotRight);
        var states = Heard<BattleState>(EventBusConstant.BattleStateChange);

        Undos.AddRollBackCount(1);
        Undos.OnRollBackBtnClick();

        Assert.Empty(states);
        Assert.Equal((1, 0), (Undos.GetRollBackCount(), Undos.data.initiativeRollBackCount));
    }

    [Theory]
    [InlineData(CallPocketType.None, 1), InlineData(CallPocketType.All, 1), InlineData(CallPocketType.All, 8)]
    public void A_revival_by_undo_takes_back_the_losing_shot(CallPocketType calls, int hp)
    {
        using var game = Start(EightBall(8, 1, 2) with { hp = hp, callPocketType = calls });
        // Taken before the pocket is called, so the revival has to take back the call along with
        // the shot.
        var start = RoundStart.Of(game);
        if (calls == CallPocketType.All)
            game.CallPocket(RightPocket);

        // With 1 hp a scratch takes the last life. With 8 hp the battle is lost by sinking the 8,
        // which stands on the right, while 1 and 2 are still on the table.
        game.Play(hp == 1 ? Play.Scratch : Play.PotRight);
        game.Revive(byUndo: true);

        Assert.Equal(start, RoundStart.Of(game));
    }

    [Fact]
    public void An_undo_takes_back_this_rounds_call_and_the_next_takes_back_the_shot()
    {
        using var game = Start(EightBall(8, 1) with { callPocketType = CallPocketType.Ball8Only });
        var roundOne = RoundStart.Of(game);
        // Ball 1 stands on the left, so this leaves only the 8, whose pocket has to be called in
        // round two.
        game.Play(Play.PotLeft);
        var roundTwo = RoundStart.Of(game);
        game.CallPocket(RightPocket);

        game.Undo();
        Assert.Equal(roundTwo, RoundStart.Of(game));
        game.Undo();
        Assert.Equal(roundOne, RoundStart.Of(game));
    }

    [Fact]
    public void A_failing_undo_does_not_block_the_next()
    {
        using var game = Start(Targets(1, 2));
        game.Play(Play.Miss);
        game.Play(Play.Miss);
        static void Fail(int hp) => throw new InvalidOperationException();

        // The undo gives hp back and so raises this event, which makes the handler throw from
        // inside the undo.
        EventBus.Subscribe<int>(EventBusConstant.BattleHpChange, Fail);
        Assert.Throws<InvalidOperationException>(game.Undo);
        EventBus.Unsubscribe<int>(EventBusConstant.BattleHpChange, Fail);

        // The screen effect has to go off even when the undo fails half-way.
        Assert.False(CameraManager.UICamera.PostProcessing);
        game.Undo();
        Assert.Equal(8, game.Battle.hp);
    }

    [Fact]
    public void A_gap_in_the_records_neither_hangs_the_replay_nor_stacks_the_balls()
    {
        using var game = Start(Targets(1, 2));
        var start = RoundStart.Of(game);
        var records = game.Battle.rollBackSystem;
        // No shot has been played, so there is no round 7 to return to. The call must still finish
        // and leave the table as it is.
        game.Finish(records.RollBackToThisRoundStart(7));
        Assert.Equal(start, RoundStart.Of(game));

        game.Play(Play.PotRight);
        // With this entry gone the replay lacks a state that it would normally read, yet the round
        // must be restored in full.
        records.GetRollBackData(1)!._lastStateInfos.Remove(1);
        game.Undo();

        Assert.Equal(start, RoundStart.Of(game));
    }

    [Fact]
    public void Without_animation_an_undo_is_silent_and_all_but_instant()
    {
        using var game = Start(Targets(1, 2));
        var start = RoundStart.Of(game);
        game.Play(Play.PotAndScratch);
        var (frame, sounds) = (Clock.Frame, 0);
        EventBus.Subscribe(EventBusConstant.Audio_RollBack, () => sounds++);

        RollBackSystem.doAni = false;
        game.Finish(Undos.DoRollBackLastRoundStart());

        Assert.Equal(start, RoundStart.Of(game));
        Assert.Equal(0, sounds);
        // Even without a replay the undo takes a few frames to finish, so the bound is 2 to 3 and
        // not 0.
        Assert.InRange(Clock.Frame - frame, 2, 3);
    }
}
