using PoolMOX.Framework.UI;
using PoolMOX.Tests.Game.UI.Battle;

namespace PoolMOX.Tests.WholeGame;

/// <summary>Taps that come faster than the screens do, as they are handed over after a stall.</summary>
public class HastyTapTests
{
    [Fact]
    public void A_second_dialog_cannot_be_opened_while_the_first_loads()
    {
        using var game = OnHud.Start();

        foreach (var point in new[] { game.Hud.pauseButton, game.Hud.spinButton }.Select(game.ScreenPositionOf))
        {
            Pointer.ReportButton(point, down: true);
            Pointer.ReportButton(point, down: false);
        }
        game.StepSeconds(1);

        Assert.Equal([ViewId.BattlePanel, ViewId.PauseView], game.OpenViews);
    }
}
