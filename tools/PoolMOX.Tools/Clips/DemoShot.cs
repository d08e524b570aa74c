using PoolMOX.Game.Physics;

namespace PoolMOX.Tools.Clips;

/// <summary>A shot that sends a ball towards a point, from wherever the cue ball has come to lie.</summary>
/// <param name="Follow">Top spin; negative for back spin.</param>
public sealed record DemoShot(int BallId, Vector2 Towards, float Power, float Follow = -0.5f)
{
    public Vector2 Spin => new(0, Follow);

    public Vector2 DirectionIn(HeadlessGame game)
    {
        var ball = game.Ball(BallId).body.Position.XY();
        var contact = ball - (Towards - ball).Normalized() * (2 * PhysicConfig.BALL_RADIU);
        return contact - game.TableScene.WhiteBallPos.XY();
    }

    public ShootResult Play(HeadlessGame game) => game.Shoot(DirectionIn(game), Power, Spin);
}
