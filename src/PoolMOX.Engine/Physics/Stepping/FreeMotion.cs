namespace PoolMOX.Engine.Physics;

/// <summary>What happens to a body apart from impacts: force, drag, gravity, the cloth's friction, turning and sleep.</summary>
internal sealed class FreeMotion(PhysicsWorld world, Broadphase broadphase)
{
    /// <summary>The share of a slide that the centre's velocity gives up on the way to rolling: two sevenths.</summary>
    private const double SlideShare = SphereBody.InertiaShare / (1 + SphereBody.InertiaShare);

    /// <summary>Changes the velocities for a slice of time, before the body moves through it.</summary>
    public void Accelerate(SphereBody body, double seconds)
    {
        if (body.ForceSeconds > 0)
            Push(body, seconds);
        Damp(body, seconds);
        if (!body.FreezeZ)
            Fall(body, seconds);
        if (ClothWithin(body, Tolerance.Skin) is { } cloth)
            Rub(body, body.Material.Against(cloth.Material), seconds);
    }

    /// <summary>Ends a body's slice of time.</summary>
    public void Finish(SphereBody body, double seconds)
    {
        Turn(body, seconds);
        RoundState(body);
        body.QuietSeconds = IsQuiet(body) ? body.QuietSeconds + seconds : 0;
        if (body.QuietSeconds >= world.SleepDelay)
            body.Sleep();
    }

    private static void Push(SphereBody body, double seconds)
    {
        var scale = Math.Min(seconds, body.ForceSeconds) * body.InverseMass;
        body.Motion += Double2.Of(body.Force) * scale;
        if (!body.FreezeZ)
            body.MotionZ += body.Force.Z * scale;
        body.ForceSeconds -= seconds;
    }

    private static void Damp(SphereBody body, double seconds)
    {
        var linear = 1 / (1 + body.Drag * seconds);
        var angular = 1 / (1 + body.AngularDrag * seconds);
        body.Motion *= linear;
        body.MotionZ *= linear;
        body.Roll *= angular;
        body.SpinZ *= angular;
    }

    private void Fall(SphereBody body, double seconds)
    {
        body.MotionZ += world.Gravity * seconds;
        var drop = body.MotionZ * seconds;
        if (drop > 0 && ClothWithin(body, drop) is { } cloth)
            (body.Z, body.MotionZ) = (cloth.Z - body.Radius, 0);
        else
            body.Z += drop;
    }

    /// <summary>The cloth that is at most <paramref name="gap"/> under the body, with the body's centre still above it.</summary>
    private Cloth? ClothWithin(SphereBody body, double gap)
    {
        foreach (var cloth in broadphase.Cloths)
        {
            var height = cloth.Z - body.Z;
            if (height > 0 && height <= body.Radius + gap && cloth.Covers(body.Centre) && world.Meets(body, cloth))
                return cloth;
        }
        return null;
    }

    /// <summary>Friction works against the slide of the point of rest, and so trades speed for spin or spin for speed.</summary>
    private void Rub(SphereBody body, SurfaceMaterial surface, double seconds)
    {
        var slide = body.Motion - body.Roll.Perpendicular * body.Radius;
        var slideSpeed = slide.Length;
        if (slideSpeed == 0)
            return;
        var change = slide * (-surface.Grip(slideSpeed * SlideShare, world.Gravity * seconds) / slideSpeed);
        body.Motion += change;
        body.Roll += change.Perpendicular * (1 / (SphereBody.InertiaShare * body.Radius));
    }

    private static void Turn(SphereBody body, double seconds)
    {
        var halfTurn = body.AngularVelocity * (float)(seconds / 2);
        var squared = halfTurn.LengthSquared();
        if (squared == 0)
            return;
        // tan(x) / x as a fraction, good to a millionth up to a radian a slice and much cheaper than a sine and a cosine.
        var turn = new Quaternion(halfTurn * (15 - squared), 15 - 6 * squared);
        body.Orientation = Quaternion.Normalize(turn * body.Orientation);
    }

    /// <summary>Drops the digits that the public properties cannot show, so that reading them captures the whole state.</summary>
    private static void RoundState(SphereBody body)
    {
        (body.Centre, body.Z) = (body.Centre.Rounded, (float)body.Z);
        (body.Motion, body.MotionZ) = (body.Motion.Rounded, (float)body.MotionZ);
        (body.Roll, body.SpinZ) = (body.Roll.Rounded, (float)body.SpinZ);
    }

    /// <summary>Spin about z is left out: it can never set the body moving.</summary>
    private bool IsQuiet(SphereBody body)
    {
        double limit = world.SleepSpeed * world.SleepSpeed;
        return body.Motion.LengthSquared + body.MotionZ * body.MotionZ < limit
            && body.Roll.LengthSquared * body.Radius * body.Radius < limit
            && body.ForceSeconds <= 0;
    }
}
