namespace PoolMOX.Framework.Utilities;

/// <summary>Walks over an object's children, and asks what the pointer is over.</summary>
public static class SceneObjectUtil
{
    public static bool IsPointerOverUIObject() => Pointer.IsOverInterface;

    /// <summary>
    /// Runs the action on each direct child: first to last when <paramref name="isPositive"/>, else last to first.
    /// </summary>
    public static void IterateAllChild(SceneObject? tran, Action<SceneObject> action, bool isPositive = true)
    {
        var children = tran?.Children ?? [];
        foreach (var child in (isPositive ? children : children.Reverse()).ToArray())
            action(child);
    }

    /// <summary>The object and all below it, breadth first.</summary>
    public static List<SceneObject> GetAllChild(SceneObject parent)
    {
        List<SceneObject> found = [parent];
        for (var next = 0; next < found.Count; next++)
            found.AddRange(found[next].Children);
        return found;
    }
}
