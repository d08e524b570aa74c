using System.Diagnostics.CodeAnalysis;

namespace PoolMOX.Engine.Scenes;

/// <summary>A scene object, or a component standing in for the object it is on.</summary>
public interface ISceneNode
{
    SceneObject Object { get; }

    bool IsDestroyed { get; }
}

/// <summary>What can be asked of any scene node, object or component alike.</summary>
public static class SceneNodes
{
    /// <summary>Whether there is such a thing, and it has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this ISceneNode? node) => node is { IsDestroyed: false };

    /// <summary>Activates or deactivates the node's object.</summary>
    public static void SetActive(this ISceneNode node, bool active) => node.Object.Active = active;
}
