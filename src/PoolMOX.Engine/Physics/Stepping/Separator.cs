using System.Runtime.InteropServices;

namespace PoolMOX.Engine.Physics;

/// <summary>Parts bodies that were put into each other or into a wall. It changes only positions, so adds no energy.</summary>
internal sealed class Separator(PhysicsWorld world, Broadphase broadphase)
{
    /// <summary>What these passes leave of an overlap waits for the next slice of time.</summary>
    private const int MostPasses = 16;

    public void Separate(double seconds, bool includeSleeping)
    {
        // Once anything has been shifted, it may have been shifted into a sleeping body.
        for (var pass = 0; pass < MostPasses && Pass(seconds, includeSleeping || pass > 0); pass++)
            broadphase.Cover(0);
    }

    private bool Pass(double seconds, bool includeSleeping)
    {
        var found = false;
        foreach (var (a, b) in broadphase.Pairs)
        {
            if (includeSleeping || !a.IsSleeping || !b.IsSleeping)
                found |= Part(a, b, seconds);
        }
        foreach (var body in broadphase.Bodies)
        {
            if (body.Kinematic || (body.IsSleeping && !includeSleeping))
                continue;
            foreach (var segment in CollectionsMarshal.AsSpan(body.Near.Segments))
                found |= Part(body, segment);
        }
        return found;
    }

    private bool Part(SphereBody a, SphereBody b, double seconds)
    {
        var offset = a.Centre - b.Centre;
        var reach = b.ReachTo(a);
        if (!Overlaps(offset, reach) || (a.Kinematic && b.Kinematic))
            return false;

        // Bodies set a moment's travel into each other go back the way they came, to rebound along the true line of centres.
        var backwards = b.Motion - a.Motion;
        var ago = Approach.Leave(offset, backwards, reach);
        if (ago <= seconds && offset.Dot(backwards) > 0 && offset.Length < reach - Tolerance.Skin)
        {
            Shift(a, a.Motion * -ago);
            Shift(b, b.Motion * -ago);
            offset = a.Centre - b.Centre;
        }
        if (Overlaps(offset, reach))
        {
            var push = offset.DirectionOr(new Double2(1, 0)) * ((reach - offset.Length) / (a.InverseMass + b.InverseMass));
            Shift(a, push * a.InverseMass);
            Shift(b, push * -b.InverseMass);
        }
        return true;
    }

    private bool Part(SphereBody body, Segment segment)
    {
        var offset = segment.OffsetTo(body.Centre);
        if (!Overlaps(offset, body.Radius) || !segment.Wall.Spans(body.Z, body.Radius))
            return false;
        Shift(body, segment.NormalAt(body.Centre) * (body.Radius - offset.Length));
        return true;
    }

    /// <summary>Moves a body, though never so far that a wall comes near its centre and might end up on its other side.</summary>
    private void Shift(SphereBody body, Double2 way)
    {
        var share = 1.0;
        foreach (var wall in broadphase.Walls)
        {
            if (!world.Meets(body, wall) || !wall.Spans(body.Z, body.Radius))
                continue;
            foreach (var segment in wall.Segments)
                share = Math.Min(share, segment.TimeOfImpact(body.Centre, way, body.Radius / 2, share));
        }
        body.Centre = (body.Centre + way * share).Rounded;
        body.Stirred = true;
    }

    private static bool Overlaps(Double2 offset, double reach) =>
        reach > Tolerance.Touch && offset.LengthSquared < (reach - Tolerance.Touch) * (reach - Tolerance.Touch);
}
