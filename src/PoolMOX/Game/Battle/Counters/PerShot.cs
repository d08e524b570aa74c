namespace PoolMOX.Game.Battle;

/// <summary>For what a battle keeps shot by shot.</summary>
internal static class PerShot
{
    /// <summary>The list under that shot id, made empty if there is none yet.</summary>
    public static List<T> ListAt<T>(this Dictionary<int, List<T>> lists, int shootId) =>
        lists.TryGetValue(shootId, out var list) ? list : lists[shootId] = [];
}
