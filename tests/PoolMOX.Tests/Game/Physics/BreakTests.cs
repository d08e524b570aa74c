using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Physics;

public class BreakTests
{
    // Across even the smallest gaps the blow runs down the rack's two edges, and leaves the rest standing.
    [Theory]
    [InlineData(0), InlineData(0.15f), InlineData(0.4f)]
    public void A_full_power_break_scatters_the_shipped_rack(float offCentre)
    {
        using var game = HeadlessGame.InBattle("full_rack");
        var rack = game.TableScene.balls.Skip(1).ToDictionary(ball => ball, ball => ball.Object.Position);
        var aim = rack.Values.First() + new Vector3(offCentre, 0, 0) - game.TableScene.WhiteBallPos;

        game.Shoot(aim.XY().Normalized(), power: 1);

        Assert.InRange(rack.Count(racked => Vector3.Distance(racked.Key.Object.Position, racked.Value) > 2), 8, 15);
    }
}
