namespace PoolMOX.Engine.Physics;

/// <summary>Turns impacts into new velocities. Those of one instant are solved together, so a rack breaks evenly.</summary>
internal static class ImpactSolver
{
    private const int MostPasses = 32;
    private const double SettledSpeed = 1e-9;

    /// <summary>A body struck this often in one slice of time is jammed, and rebounds no more.</summary>
    private const int ImpactsToDeaden = 64;

    /// <summary>A body that even dead impacts have not freed is stopped.</summary>
    private const int ImpactsToHalt = 256;

    /// <summary>Solves impacts that all have the same bounce.</summary>
    public static void Solve(Span<Impact> impacts)
    {
        var jammed = false;
        foreach (ref var impact in impacts)
            jammed |= Count(impact) > ImpactsToDeaden;

        Compress(impacts);
        Rebound(impacts, jammed ? 0 : Math.Clamp(impacts[0].Surface.Bounce, 0, 1));
        foreach (ref var impact in impacts)
            Rub(impact);
        foreach (ref var impact in impacts)
        {
            if (impact.Body.Impacts > ImpactsToHalt || impact.OtherBody?.Impacts > ImpactsToHalt)
                Halt(impact);
        }
    }

    /// <summary>Wakes the bodies of an impact and gives the most impacts that either has taken.</summary>
    private static int Count(in Impact impact)
    {
        impact.Body.WakeUp();
        impact.OtherBody?.WakeUp();
        return Math.Max(++impact.Body.Impacts, impact.OtherBody is { } other ? ++other.Impacts : 0);
    }

    /// <summary>Finds the impulses, none of them pulling, that just stop all the closing.</summary>
    private static void Compress(Span<Impact> impacts)
    {
        for (var pass = 0; pass < MostPasses; pass++)
        {
            var largest = 0.0;
            foreach (ref var impact in impacts)
            {
                var impulse = Math.Max(impact.ClosingSpeed / impact.InverseMass, -impact.Impulse);
                impact.Press(impulse);
                largest = Math.Max(largest, Math.Abs(impulse) * impact.InverseMass);
            }
            if (largest < SettledSpeed)
                return;
        }
    }

    /// <summary>Gives the bounce's share of the impulses again.</summary>
    private static void Rebound(Span<Impact> impacts, double bounce)
    {
        // The ratio is 1 once the compression has settled. Where it has not, it keeps the rebound from adding energy.
        double before = 0, removed = 0;
        foreach (ref var impact in impacts)
        {
            before += impact.Impulse * impact.ArrivalSpeed;
            removed += impact.Impulse * (impact.ArrivalSpeed - impact.ClosingSpeed);
        }
        var extra = removed > 0 ? (1 + bounce) * before / removed - 1 : 0;
        foreach (ref var impact in impacts)
            impact.Press(impact.Impulse * extra);
    }

    /// <summary>Friction along the surfaces, in the plane, where it trades sideways speed with spin about z.</summary>
    private static void Rub(in Impact impact)
    {
        var (body, other) = (impact.Body, impact.OtherBody);
        var tangent = impact.Normal.Perpendicular;
        var slide = impact.RelativeMotion.Dot(tangent) - body.SpinZ * body.Radius - (other?.SpinZ * other?.Radius ?? 0);
        var needed = Math.Abs(slide) / (impact.InverseMass * (1 + 1 / SphereBody.InertiaShare));
        var impulse = Math.CopySign(impact.Surface.Grip(needed, impact.Impulse), -slide);
        impact.Exchange(tangent * impulse);
        body.SpinZ -= impulse * body.InverseMass / (SphereBody.InertiaShare * body.Radius);
        other?.SpinZ -= impulse * other.InverseMass / (SphereBody.InertiaShare * other.Radius);
    }

    private static void Halt(in Impact impact)
    {
        impact.Body.Motion = default;
        impact.OtherBody?.Motion = default;
    }
}
