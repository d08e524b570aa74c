/*
 * Answers which object a screen point hits, and through which camera. Pick rejects points off the
 * screen, asks the interface, and turns to the world only when nothing there stops the point. The
 * interface search walks object trees through InTree, while the world search scans the listed
 * components for shapes.
 */
using PoolMOX.Engine.Rendering;
using PoolMOX.Engine.UI;

namespace PoolMOX.Engine.Input;

/// <summary>Finds the object under a point of the screen: in the interface first, then among the world's shapes.</summary>
internal sealed class Picker
{
    private static readonly HostLocal<Picker> Local = new(() => new());

    private readonly DrawList drawList = new();

    public static Picker Current => Local.Value;

    public (SceneObject Node, Camera Camera)? Pick(Vector2 point) =>
        Screen.SafeArea.Contains(point) ? InInterface(point) ?? InWorld(point) : null;

    public (SceneObject Node, Camera Camera)? InInterface(Vector2 point)
    {
        if (Camera.Showing(Stage.Interface) is not { } camera)
            return null;
        var items = drawList.Collect(Stage.Interface);
        // Runs from the last item back, so the item collected last wins where two overlap.
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var top = items[i].Node;
            var listening = top.FindAbove<HitTester>()?.Enabled ?? false;
            if (items[i].Visual is null && InTree(top, point, camera.ScreenToWorld(point), listening) is { } hit)
                return (hit, camera);
        }
        return null;
    }

    private static (SceneObject Node, Camera Camera)? InWorld(Vector2 point)
    {
        if (Camera.Showing(Stage.World) is not { } camera || camera.Object.Get<HitTester>() is not { Enabled: true })
            return null;
        var world = camera.ScreenToWorld(point).XY();
        SceneObject? nearest = null;
        foreach (var component in SceneState.Current.Listed)
        {
            if (component is not IHitShape shape || !component.IsLive || !shape.Contains(world))
                continue;
            // The lowest Z wins, and <= gives a tie to the shape listed later: with Z of 2, 1 and
            // 1 the third is taken.
            if (nearest is null || component.Object.Position.Z <= nearest.Position.Z)
                nearest = component.Object;
        }
        return nearest is null ? null : (nearest, camera);
    }

    private static SceneObject? InTree(SceneObject node, Vector2 point, Vector3 world, bool listening)
    {
        // Null here drops the whole subtree, so a mask also bars children that reach beyond it.
        if (node.Get<FadeGroup>() is { IsLive: true, Hittable: false } || node.Get<IHitFilter>()?.IsHit(point, world) == false
            || (node.Get<Mask>() is { IsLive: true } && !Covers(node, world)))
        {
            return null;
        }

        // A tester on the node overrides the inherited state, on or off. The walk goes on even
        // when not listening, because a child may have its own enabled tester.
        listening = node.Get<HitTester>()?.Enabled ?? listening;
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i] is { Active: true } child && !NestedCanvas.IsOn(child)
                && InTree(child, point, world, listening) is { } hit)
                return hit;
        }
        var stopsPointer = listening
            && node.Components.Any(static component => component is Widget { Hittable: true, IsLive: true });
        return stopsPointer && Covers(node, world) ? node : null;
    }

    /// <summary>
    /// A matrix that cannot be inverted, as with a scale of zero, covers nothing.
    /// </summary>
    private static bool Covers(SceneObject node, Vector3 world) =>
        Matrix3x2.Invert(node.ToWorldPlane, out var toLocal) && node.Rect.Local.Contains(Vector2.Transform(world.XY(), toLocal));
}
