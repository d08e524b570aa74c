using System.Runtime.InteropServices;

namespace PoolMOX.Engine.Physics;

/// <summary>Remembers which colliders are in contact, and tells them when a contact begins and ends.</summary>
internal sealed class ContactBook(PhysicsWorld world)
{
    /// <summary>Slower bounces than this are a body leaning on something, which is one long contact and not many.</summary>
    private const double LeaningSpeed = 0.1;

    /// <summary>More than the hop of a leaning body.</summary>
    private const double LeaningGap = 0.005;

    private readonly List<Entry> open = [];
    private readonly List<Entry> ended = [];

    public void Reserve(int contacts)
    {
        open.EnsureCapacity(contacts);
        ended.EnsureCapacity(contacts);
    }

    public void Report(in Impact impact)
    {
        var (body, other) = (impact.Body, impact.Other);
        if (IndexOf(body, other) is >= 0 and var index)
        {
            var earlier = open[index];
            var struckAnew = !earlier.Fresh && impact.ArrivalSpeed > LeaningSpeed;
            if (!struckAnew)
            {
                open[index] = earlier with { Normal = impact.Normal };
                return;
            }
            open.RemoveAt(index);
            RaiseEnd(earlier);
        }

        if (body.Present && other.Present)
            open.Add(new Entry(body, other, impact.Normal, Fresh: true));
        body.RaiseContactBegan(new Contact(other, impact.Normal.WithZ(0), impact.Arrival.WithZ(0)));
        other.RaiseContactBegan(new Contact(body, (-impact.Normal).WithZ(0), (-impact.Arrival).WithZ(0)));
    }

    /// <summary>Closes a slice of time by ending the contacts of all that have parted or are on their way apart.</summary>
    public void EndParted()
    {
        if (open.Count == 0)
            return;
        ended.Clear();
        var kept = 0;
        for (var i = 0; i < open.Count; i++)
        {
            if (HaveParted(open[i]))
                ended.Add(open[i]);
            else
                open[kept++] = open[i] with { Fresh = false };
        }
        CollectionsMarshal.SetCount(open, kept);
        for (var i = 0; i < ended.Count; i++)
            RaiseEnd(ended[i]);
    }

    public void Forget(Collider collider)
    {
        for (var i = open.Count - 1; i >= 0; i--)
        {
            if (open[i].Body == collider || open[i].Other == collider)
                open.RemoveAt(i);
        }
    }

    private int IndexOf(SphereBody body, Collider other)
    {
        for (var i = 0; i < open.Count; i++)
        {
            if (open[i].Body == body && open[i].Other == other)
                return i;
        }
        return -1;
    }

    private bool HaveParted(Entry entry)
    {
        var (body, other, normal, _) = entry;
        return new Impact(body, other, normal).ClosingSpeed < -LeaningSpeed
            || other.DistanceTo(body.Centre, body.Z) > body.Radius + LeaningGap
            || !world.Meets(body, other);
    }

    private static void RaiseEnd(Entry entry)
    {
        entry.Body.RaiseContactEnded(entry.Other);
        entry.Other.RaiseContactEnded(entry.Body);
    }

    /// <summary>An open contact; a fresh one began in the current slice of time.</summary>
    private readonly record struct Entry(SphereBody Body, Collider Other, Double2 Normal, bool Fresh);
}
