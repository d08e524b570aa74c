using System.Runtime.InteropServices;

namespace PoolMOX.Engine.Physics;

/// <summary>Moves the bodies through a slice of time in straight lines, from one impact or crossing to the next.</summary>
internal sealed class Timeline(PhysicsWorld world, Broadphase broadphase, ContactBook contacts)
{
    /// <summary>Jams end long before this; only handlers that keep undoing an impact get here, and end the slice.</summary>
    private const int MostRounds = 10_000;

    private readonly List<Impact> impacts = [];

    // What the last look ahead found: the time to the next event, and the crossing if that is what it is.
    private double wait;
    private (SphereBody Body, Trigger Trigger)? crossing;

    public void Reserve(int contactCount) => impacts.EnsureCapacity(contactCount);

    public void Run(double seconds, bool includeSleeping)
    {
        for (var round = 0; round < MostRounds; round++)
        {
            LookAhead(seconds, includeSleeping);
            if (impacts.Count > 0)
            {
                Collide();
                continue;
            }

            Advance(wait);
            seconds -= wait;
            if (crossing is var (body, trigger))
                Cross(body, trigger);
            else if (seconds <= 0)
                return;
        }
    }

    /// <summary>Finds the impacts that are due now or, failing those, the time to the next event.</summary>
    private void LookAhead(double seconds, bool includeSleeping)
    {
        broadphase.Cover(seconds);
        impacts.Clear();
        (wait, crossing) = (seconds, null);

        foreach (var (a, b) in broadphase.Pairs)
            LookAtPair(a, b);
        foreach (var body in broadphase.Bodies)
        {
            // A wall has a bounce of its own, so its impact is solved alone, once those between bodies are done.
            if (impacts.Count == 0 && !body.IsSleeping && body.Near.Segments.Count > 0)
                LookAtWalls(body);
        }
        foreach (var body in broadphase.Bodies)
        {
            if (body.Near.Triggers.Count + body.Inside.Count > 0 && (includeSleeping || !body.IsSleeping))
                LookAtTriggers(body);
        }
    }

    private void LookAtPair(SphereBody a, SphereBody b)
    {
        var offset = a.Centre - b.Centre;
        var motion = a.Motion - b.Motion;
        var reach = b.ReachTo(a);
        var furthest = reach + Tolerance.Touch;
        // The squared distance can fall no faster than it does now, which rules out most pairs without a root.
        if (offset.LengthSquared + 2 * offset.Dot(motion) * wait > furthest * furthest)
            return;
        var time = Approach.Enter(offset, motion, reach);
        if (time == Approach.Never || !IsDue(time, offset, motion, reach))
            return;
        // Impacts solved together share one bounce; those with another come up again in the next round.
        var impact = new Impact(a, b, offset.DirectionOr(default));
        if (impacts.Count == 0 || impacts[0].Surface.Bounce == impact.Surface.Bounce)
            impacts.Add(impact);
    }

    private void LookAtWalls(SphereBody body)
    {
        // Only the nearest counts: near a joint the next segment's end is touching too, with a normal that is slightly off.
        Segment? nearest = null;
        var nearestSquared = double.PositiveInfinity;
        foreach (var segment in CollectionsMarshal.AsSpan(body.Near.Segments))
        {
            var time = segment.TimeOfImpact(body.Centre, body.Motion, body.Radius, wait);
            if (time == Approach.Never || !segment.Wall.Spans(body.Z, body.Radius))
                continue;
            var offset = segment.OffsetTo(body.Centre);
            if (IsDue(time, offset, body.Motion, body.Radius) && offset.LengthSquared < nearestSquared)
                (nearest, nearestSquared) = (segment, offset.LengthSquared);
        }
        if (nearest != null)
            impacts.Add(new Impact(body, nearest.Wall, nearest.NormalAt(body.Centre)));
    }

    /// <summary>Whether an impact is due now. One that is still to come shortens the wait instead.</summary>
    private bool IsDue(double time, Double2 offset, Double2 motion, double reach)
    {
        var distance = offset.Length;
        if (distance <= reach + Tolerance.Touch)
            return -offset.Dot(motion) > Tolerance.ClosingSpeed * distance;
        wait = Math.Min(wait, time);
        return false;
    }

    private void LookAtTriggers(SphereBody body)
    {
        foreach (var trigger in CollectionsMarshal.AsSpan(body.Inside))
            Expect(body, trigger, world.Meets(body, trigger) ? trigger.TimeToExit(body) : 0);
        foreach (var trigger in CollectionsMarshal.AsSpan(body.Near.Triggers))
        {
            if (!body.Inside.Contains(trigger))
                Expect(body, trigger, trigger.TimeToEnter(body));
        }
    }

    private void Expect(SphereBody body, Trigger trigger, double time)
    {
        if (time < wait)
            (wait, crossing) = (time, (body, trigger));
    }

    private void Advance(double seconds)
    {
        foreach (var body in broadphase.Bodies)
            body.Centre += body.Motion * seconds;
    }

    private void Collide()
    {
        ImpactSolver.Solve(CollectionsMarshal.AsSpan(impacts));
        for (var i = 0; i < impacts.Count; i++)
            contacts.Report(impacts[i]);
    }

    private static void Cross(SphereBody body, Trigger trigger)
    {
        var entered = !body.Inside.Remove(trigger);
        if (entered)
            body.Inside.Add(trigger);
        body.RaiseTrigger(trigger, entered);
        trigger.RaiseTrigger(body, entered);
    }
}
