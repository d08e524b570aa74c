/*
 * Runs a headless game and checks that input arriving ahead of the screens opens no extra view.
 * Two tests send a pair of clicks through one helper and compare the exact list of open views; the
 * third asks for a pause once a battle is lost.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.UI;
using PoolMOX.Tests.Game.UI.Battle;
using PoolMOX.Tools;

namespace PoolMOX.Tests.WholeGame;

/// <summary>Taps that come faster than the screens do, as they are handed over after a stall.</summary>
public class HastyTapTests
{
    [Fact]
    public void A_second_dialog_cannot_be_opened_while_the_first_loads()
    {
        using var game = OnHud.Start();

        TapAtOnce(game, game.Hud.pauseButton, game.Hud.spinButton);

        Assert.Equal([ViewId.BattlePanel, ViewId.PauseView], game.OpenViews);
    }

    [Fact]
    public void Nor_while_a_levels_map_loads()
    {
        using var game = HeadlessGame.AtHome();

        TapAtOnce(game, game.LevelButton(1).Button, game.Home.Object.Find<HomeSettingBtn>()!);

        Assert.Equal([ViewId.HomeView, ViewId.LevelStartPopViewV3], game.OpenViews);
    }

    [Fact]
    public void A_pause_asked_for_as_the_battle_is_decided_does_not_outlive_it()
    {
        using var game = OnHud.Start(OnHud.Level with { hp = 1 });
        game.Strike(-Vector2.UnitY, 0.06f);
        game.StepUntil(() => game.Battle.IsLost);

        // Calls the handler directly at the step where the loss first shows, before the game moves
        // on.
        game.Hud.OnPauseButtonClick();
        game.StepSeconds(1);

        Assert.DoesNotContain(ViewId.PauseView, game.OpenViews);
    }

    private static void TapAtOnce(HeadlessGame game, params ISceneNode[] buttons)
    {
        // Select is lazy, so the second position is looked up after the first click; time is
        // stepped only after both.
        foreach (var point in buttons.Select(game.ScreenPositionOf))
            game.Click(point);
        game.StepSeconds(1);
    }
}
