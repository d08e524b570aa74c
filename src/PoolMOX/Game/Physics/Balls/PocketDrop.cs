namespace PoolMOX.Game.Physics;

/// <summary>One ball's way into a pocket, a frame at a time: pulled in, dropped below the cloth, and rolled away.</summary>
public sealed class PocketDrop(SphereBody body, Pocket pocket)
{
    private const float PullForce = 150, PullSpeedLimit = 5, PullSpeedFactor = 0.7f;
    private const float Depth = 3;
    private const int RollFrames = 50;
    private const float RollDegreesPerUnit = Scalar.RadiansToDegrees / PhysicConfig.BALL_RADIU;

    private static readonly Vector3 RollTarget = new(0, 0, Depth);

    private Vector3? velocityAtDrop;

    public Pocket Pocket => pocket;

    private Vector2 ToPocket => pocket.Object.Position.XY() - body.Position.XY();

    private bool IsOverMouth => ToPocket.Length() <= pocket.innerCollider.Radius;

    /// <summary>Steers the ball for one frame. Once it is over the mouth it sinks instead, and the answer is true.</summary>
    public bool PullIn()
    {
        if (IsOverMouth)
        {
            Sink(body.Position.XY());
            return true;
        }

        var (inwards, speed) = (ToPocket.Normalized().WithZ(), body.Velocity.Length());
        if (speed < PullSpeedLimit)
            body.ApplyForce(inwards * PullForce, PhysicConfig.current.StepTime * PhysicConfig.current.StepPerFrame);
        else
            body.Velocity = inwards * (speed * PullSpeedFactor);
        return false;
    }

    /// <summary>Sinks the ball in the middle of the pocket, unless it has sunk already.</summary>
    public void SinkNow()
    {
        if (velocityAtDrop is null)
            Sink(pocket.Object.Position.XY());
    }

    /// <summary>Lets the sunken ball drift out of the mouth, then rolls it towards the middle of the table.</summary>
    public async Flow RollAway()
    {
        var (ball, velocity) = (body.Object, velocityAtDrop ?? default);
        for (ball.Position += velocity * Clock.Delta; IsOverMouth; ball.Position += velocity * Clock.Delta)
            await Wait.EndOfFrame();

        for (var frame = 0; frame < RollFrames; frame++)
        {
            var next = Vectors.MoveTowards(ball.Position, RollTarget, velocity.Length() * Clock.Delta) with { Z = Depth };
            var turn = Vector3.Cross(-Vector3.UnitZ, next - ball.Position) * RollDegreesPerUnit;
            (ball.Rotation, ball.Position) = (Vectors.FromEuler(turn) * ball.Rotation, next);
            await Wait.EndOfFrame();
        }
    }

    private void Sink(Vector2 place)
    {
        velocityAtDrop = body.Velocity;
        body.ApplyForce(Vector3.Zero, seconds: 0);
        (body.Position, body.Velocity) = (place.WithZ(Depth), Vector3.Zero);
    }
}
