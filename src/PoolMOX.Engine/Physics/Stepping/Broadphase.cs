/*
 * Narrows the world down to what can meet soon: wall segments and triggers near each body, and
 * pairs of bodies, chosen by layer and by distance in the plane but not by height. Cover has to
 * run before the lists are read for a stretch of time. It gathers the active colliders again if
 * Invalidate was called, and remakes a body's own lists only when its path leaves the circle they
 * were made for. Pairs are then derived from those circles.
 */
using System.Runtime.InteropServices;

namespace PoolMOX.Engine.Physics;

/// <summary>Keeps short lists of what may touch what, always in the order of joining, so that they never sway a result.</summary>
internal sealed class Broadphase(PhysicsWorld world)
{
    /// <summary>How far a body may go before its lists are made again, in radii: longer lists against more rebuilding.</summary>
    private const double RangeInRadii = 2;

    private readonly List<SphereBody> bodies = [];
    private readonly List<Wall> walls = [];
    private readonly List<Trigger> triggers = [];
    private readonly List<Cloth> cloths = [];
    private readonly List<(SphereBody, SphereBody)> pairs = [];
    private bool stale;

    public ReadOnlySpan<SphereBody> Bodies => CollectionsMarshal.AsSpan(bodies);

    public ReadOnlySpan<Wall> Walls => CollectionsMarshal.AsSpan(walls);

    public ReadOnlySpan<Cloth> Cloths => CollectionsMarshal.AsSpan(cloths);

    public ReadOnlySpan<(SphereBody A, SphereBody B)> Pairs => CollectionsMarshal.AsSpan(pairs);

    /// <summary>
    /// Only marks the lists, which keep their contents until the next Cover, so a collider removed
    /// by a handler can still turn up in them until then.
    /// </summary>
    public void Invalidate() => stale = true;

    /// <summary>Makes room for the worst case now, so that no step has to allocate.</summary>
    public void Reserve(IReadOnlyList<Collider> colliders)
    {
        // Inactive colliders count too, as they may be switched on later without another call to
        // this method.
        var bodyCount = colliders.OfType<SphereBody>().Count();
        var triggerCount = colliders.OfType<Trigger>().Count();
        var segmentCount = colliders.OfType<Wall>().Sum(wall => wall.Segments.Length);
        bodies.EnsureCapacity(bodyCount);
        triggers.EnsureCapacity(triggerCount);
        walls.EnsureCapacity(colliders.Count);
        cloths.EnsureCapacity(colliders.Count);
        // Enough for n(n - 1) / 2 pairs: 16 bodies make at most 120, and this reserves 128.
        pairs.EnsureCapacity(bodyCount * bodyCount / 2);
        foreach (var body in colliders.OfType<SphereBody>())
        {
            body.Near.Segments.EnsureCapacity(segmentCount);
            body.Near.Triggers.EnsureCapacity(triggerCount);
            body.Inside.EnsureCapacity(triggerCount);
        }
    }

    /// <summary>Makes the lists good for every body's straight path over the next <paramref name="seconds"/>.</summary>
    public void Cover(double seconds)
    {
        var changed = stale;
        if (stale)
            SortActiveColliders();
        foreach (var body in Bodies)
        {
            // Both ends of a straight path being in the circle puts all of it there. When stale,
            // even a resting body is done again, since its list may hold segments that a wall has
            // since replaced.
            if (stale || !body.Near.Holds(body.Centre) || !body.Near.Holds(body.Centre + body.Motion * seconds))
            {
                Anchor(body, seconds);
                changed = true;
            }
        }
        // One moved anchor can change that body's pairing with any other, so all pairs are made
        // again.
        if (changed)
            FindPairs();
        stale = false;
    }

    private void SortActiveColliders()
    {
        Gather(bodies);
        Gather(walls);
        Gather(triggers);
        Gather(cloths);
    }

    private void Gather<T>(List<T> list) where T : Collider
    {
        list.Clear();
        foreach (var collider in world.Members)
        {
            if (collider is T { Active: true } match)
                list.Add(match);
        }
    }

    private void Anchor(SphereBody body, double seconds)
    {
        var near = body.Near;
        // With radius 0.5 and a short path the range is 1 and the anchor lies 0.8 ahead, leaving
        // 1.8 to travel forwards but 0.2 backwards. A body at rest is its own anchor.
        near.Range = Math.Max(RangeInRadii * body.Radius, body.Motion.Length * seconds);
        // Anchored ahead of the body, which then has most of the circle's width to cross.
        near.Anchor = body.Centre + body.Motion.DirectionOr(default) * (near.Range * 0.8);
        var reach = near.Range + body.Radius + Tolerance.Skin;

        near.Segments.Clear();
        foreach (var wall in Walls)
        {
            if (!world.Meets(body, wall))
                continue;
            foreach (var segment in wall.Segments)
            {
                if (segment.OffsetTo(near.Anchor).LengthSquared < reach * reach)
                    near.Segments.Add(segment);
            }
        }

        near.Triggers.Clear();
        foreach (var trigger in triggers)
        {
            if (Within(trigger.Centre - near.Anchor, reach + trigger.Radius) && world.Meets(body, trigger))
                near.Triggers.Add(trigger);
        }
    }

    private void FindPairs()
    {
        pairs.Clear();
        var all = Bodies;
        for (var i = 0; i < all.Length; i++)
        {
            var a = all[i];
            var anchor = a.Near.Anchor;
            var reach = a.Near.Range + a.Radius + Tolerance.Skin;
            foreach (var b in all[(i + 1)..])
            {
                // Each body may be anywhere in its own circle, so both ranges and both radii
                // count.
                if (Within(b.Near.Anchor - anchor, reach + b.Near.Range + b.Radius) && world.Meets(a, b))
                    pairs.Add((a, b));
            }
        }
    }

    private static bool Within(Double2 offset, double distance) => offset.LengthSquared < distance * distance;
}
