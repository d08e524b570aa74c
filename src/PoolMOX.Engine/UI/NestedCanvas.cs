namespace PoolMOX.Engine.UI;

/// <summary>Lifts a part of a canvas out of the tree's order, and out of the masks above it, to an order of its own.</summary>
public sealed class NestedCanvas : Component
{
    public int Order { get; set; }

    internal static bool IsOn(SceneObject node) => node.Get<NestedCanvas>() is { IsLive: true };
}
