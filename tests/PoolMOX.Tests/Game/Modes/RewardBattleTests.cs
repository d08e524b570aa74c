/*
 * Plays reward battles headlessly on a small table with three target balls, and checks coins,
 * combos, the shot and time limits and the change to the settlement view. Each test makes a level
 * with Level, starts it through HeadlessGame.InRewardBattle and then drives it by shots and
 * stepped time. Results are read from the HUD labels, from the battle's fields and from events
 * gathered by Heard, which has to be called before the steps whose events it should collect.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Game.UI.Settlement;
using PoolMOX.Tests.Game.Battle;
using PoolMOX.Tools;
using static PoolMOX.Tests.Game.Battle.SmallTable;

namespace PoolMOX.Tests.Game.Modes;

public class RewardBattleTests
{
    /// <summary>
    /// Either limit may be left null. When both are given the HUD shows only the time panel, yet
    /// the shots still count: one shot and 30 seconds ends after a single miss.
    /// </summary>
    private static MapInfo Level(int? shots = null, int? seconds = null) =>
        HeadlessGame.AsRewardLevel(Targets(1, 2, 3), shots, seconds);

    /// <summary>
    /// Three shots, pot, miss, pot, at 5 coins a pot: the labels go from 0 to 5, stay at 5 and end
    /// at 10.
    /// </summary>
    [Fact]
    public void Each_pot_pays_and_the_last_shot_leads_to_the_slot_machine()
    {
        using var game = HeadlessGame.InRewardBattle(Level(shots: 3));
        // The record is made before the shots because the battle writes its type, play count and
        // combo into this same object, which is read at the end.
        var record = DataBase.Battle.GenerateRewardLevelModel(15)!;
        var (hud, combos) = (game.View<RewardBattlePanel>(), Heard<int>(EventBusConstant.BattleComboChange));
        string Shown() => $"{hud.stepLeftLabel.Text} left, {hud.ballNumLabel.Text} for {hud.coinNumLabel.Text}";
        Assert.Equal(("3 left, 0 for 0", true, false), (Shown(), hud.stepLimitePanel.Active, hud.timeLimitePanel.Active));

        game.ShootByHand(Vector2.UnitX, 0.2f, new(0, -0.5f));
        Assert.Equal("2 left, 1 for 5", Shown());
        game.Play(Play.Miss);
        game.StepSeconds(5);
        Assert.Equal("1 left, 1 for 5", Shown());
        // Kept so that the second pot can be seen to end the first coin flight and start a new
        // one.
        var firstFlight = hud.coinfx;
        game.Play(Play.PotLeft);

        Assert.Equal("0 left, 2 for 10", Shown());
        Assert.Equal("10", game.WaitForView<RwSettlementView>().stakeText.Text);
        Assert.Equal((false, true), (firstFlight.IsAlive(), hud.coinfx != firstFlight));
        // The miss between the two pots does not reset the combo, and the first pot raises no
        // event, so 2 is the one value heard.
        Assert.Equal([2], combos);
        Assert.Equal((LevelUnlockType.Record, 1, 2), (record.Type, record.PlayTimes, record.ComboCount));
        Assert.Equal(["Continue", "Continue", "Win"],
            game.Events("ryx_battle_round").Select(round => $"{round["completeState"]}"), StringComparer.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_potted_cue_ball_ends_the_combo_and_comes_back_in_hand()
    {
        using var game = HeadlessGame.InRewardBattle(Level(shots: 9));

        // The pot still pays its 5 coins although the scratch sets the combo to 0.
        game.Play(Play.PotAndScratch);
        Assert.Equal((0, 5, true), (game.RewardBattle.comboCount, game.RewardBattle.coin, game.Cue.moveAble));
        Assert.Equal(Vector2.Zero, game.TableScene.WhiteBallPos.XY());

        // Ball in hand lasts for one shot, even one that pots nothing.
        game.Play(Play.Miss);
        Assert.False(game.Cue.moveAble);
    }

    [Fact]
    public void Time_running_out_waits_for_one_more_shot()
    {
        using var game = HeadlessGame.InRewardBattle(Level(shots: 9, seconds: 3));
        var (hud, ticks) = (game.View<RewardBattlePanel>(), Heard<int>(EventBusConstant.BattleTimeTick));
        Assert.Equal(("3", true, false), (hud.timeLeftLabel.Text, hud.timeLimitePanel.Active, hud.stepLimitePanel.Active));

        // Steps two seconds past the limit: the count stops at 0 and the battle stays open until a
        // shot is played.
        game.StepSeconds(5);
        Assert.Equal([2, 1, 0], ticks);
        Assert.Equal(("0", false), (hud.timeLeftLabel.Text, game.RewardBattle.IsOver));

        // Eight of the nine shots are still left, so it is the spent time that ends the battle
        // here, after the pot has paid.
        game.Play(Play.PotRight);
        Assert.Equal("5", game.WaitForView<RwSettlementView>().stakeText.Text);
    }

    [Theory]
    [InlineData("finish"), InlineData("restart"), InlineData("next battle")]
    public void The_countdown_ends_with_its_battle(string ending)
    {
        using var game = HeadlessGame.InRewardBattle(Level(shots: 1, seconds: 30));
        var battle = game.RewardBattle;
        game.StepSeconds(2.5);
        if (ending == "finish")
            game.Play(Play.Miss);
        else if (ending == "restart")
            game.Finish(battle.RestartBattle());
        else
            game.StartBattle(Level(shots: 1));
        // Subscribed after the ending, so ticks from the first 2.5 seconds are not in the list.
        var ticks = Heard<int>(EventBusConstant.BattleTimeTick);

        game.StepSeconds(3);

        // A restart counts from 30 again, hence 29 and 28. A countdown left over from the first
        // run would mix its own lower numbers in.
        Assert.Equal(ending == "restart" ? [29, 28] : [], ticks);
        Assert.NotEqual(0, battle.timeLeft);
    }

    [Fact]
    public void A_level_without_shots_ends_at_once_on_a_screen_that_takes_clicks()
    {
        using var game = HeadlessGame.InRewardBattle(Level(shots: 0, seconds: 30));
        var result = game.WaitForView<RwSettlementView>();
        game.StepSeconds(2);

        // The time left is still the full 30 after two stepped seconds, so the countdown never
        // began.
        Assert.Equal((true, 30), (game.CanTap(result.NormalBtn), game.RewardBattle.timeLeft));
    }

    [Fact]
    public void The_spin_picker_keeps_the_chosen_spin_and_the_controls_rest_while_balls_roll()
    {
        using var game = HeadlessGame.InRewardBattle(Level());
        var hud = game.View<RewardBattlePanel>();
        game.PickSpin(new(0.5f, 0));

        game.Tap(hud.spinButton);
        // Reopening the picker and closing it by its background must keep the earlier choice, not
        // reset it to the centre.
        game.WaitForView<SpinView>().OnBackgroundClick();
        Assert.Equal(0.5f, game.Cue.currentShotInfo.Spin.X, 0.01f);

        // The controls are checked right after the strike, while the balls roll. Pause is the
        // exception and must still open.
        game.Strike(Vector2.UnitY, 0.3f);
        Assert.Equal((false, false, false), (hud.spinButton.Interactable, game.Slider._intracable, game.Wheel._intracable));
        game.Step();
        game.Tap(hud.pauseButton);
        game.WaitForView<PauseView>();
        Assert.Equal([ViewId.RewardBattlePanel, ViewId.PauseView], game.OpenViews);
    }
}
