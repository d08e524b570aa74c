namespace PoolMOX.Engine.Physics;

/// <summary>A volume that only reports bodies going in and out: a sphere or, given a height, a capsule along z.</summary>
public sealed class Trigger(float radius, float height = 0) : RoundCollider(radius, height)
{
    // Touching is already inside, so a body that was set down where a sweep met the trigger can be swept onwards.
    private protected override double InsideGap => Tolerance.Touch;

    /// <summary>When a body outside comes in; zero if it is in already.</summary>
    internal double TimeToEnter(SphereBody body)
    {
        var offset = body.Centre - Centre;
        var reach = ReachTo(body);
        return offset.LengthSquared < reach * reach ? 0 : Approach.Enter(offset, body.Motion, reach);
    }

    /// <summary>When a body inside gets out. The edge is a little wider this way, so nothing flickers on it.</summary>
    internal double TimeToExit(SphereBody body) =>
        ReachTo(body) is > 0 and var reach ? Approach.Leave(body.Centre - Centre, body.Motion, reach + Tolerance.Touch) : 0;
}
