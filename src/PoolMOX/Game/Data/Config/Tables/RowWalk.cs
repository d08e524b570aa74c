namespace PoolMOX.Game.Data;

/// <summary>Visits rows on behalf of a caller, whose callback may be missing.</summary>
internal static class RowWalk
{
    public static void VisitUntil<T>(this List<T> rows, Func<T, bool>? isDone)
    {
        foreach (var row in rows)
        {
            if (isDone is null || isDone(row))
                return;
        }
    }

    public static void Visit<T>(this List<T> rows, Action<T>? visit)
    {
        if (visit is not null)
            rows.ForEach(visit);
    }
}
