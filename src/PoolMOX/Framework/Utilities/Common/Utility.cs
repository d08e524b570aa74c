using PoolMOX.Engine.Physics;

namespace PoolMOX.Framework.Utilities;

/// <summary>Resets and empties scene objects, and moves them between layers.</summary>
public static class Utility
{
    /// <summary>An object's layer is that of its colliders. Inactive children are included.</summary>
    public static void SetLayer(SceneObject go, int layer, bool withChild)
    {
        foreach (var link in withChild ? go.FindAll<ColliderLink>(includeInactive: true) : go.Components.OfType<ColliderLink>())
            link.Collider.Layer = layer;
    }

    /// <summary>Puts the object exactly on its parent: no offset, turn or scale of its own.</summary>
    public static void Align(SceneObject go) =>
        (go.LocalScale, go.LocalPosition, go.LocalRotation) = (Vector3.One, Vector3.Zero, Quaternion.Identity);

    public static void RemoveAllChildren(SceneObject transform) =>
        SceneObjectUtil.IterateAllChild(transform, child => child.Destroy(), isPositive: false);
}
