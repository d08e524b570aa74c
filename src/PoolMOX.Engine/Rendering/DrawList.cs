/*
 * Gathers what one stage draws by walking the scene's trees, handing stage and tint down, then
 * sorts it back to front. A canvas ends the walk as a single item, so nested ones need a second
 * pass over the listed components. Each call refills the same list, so a result lasts only until
 * the next.
 */
using PoolMOX.Engine.UI;

namespace PoolMOX.Engine.Rendering;

/// <summary>What one stage shows, back to front: single visuals, and canvases that stand for their whole tree.</summary>
internal sealed class DrawList
{
    private readonly List<Item> items = [];

    public List<Item> Collect(Stage stage)
    {
        items.Clear();
        var scene = SceneState.Current;
        foreach (var root in scene.Roots)
            Collect(root, stage, Stage.World, Color.White);
        if (stage == Stage.Interface)
            CollectNestedCanvases(scene);
        items.Sort(static (a, b) => a.SortKey.CompareTo(b.SortKey));
        return items;
    }

    /// <summary>
    /// Leaves out the node's own fade, as the walk does for a canvas.
    /// </summary>
    private static Color TintAbove(SceneObject node) =>
        node.Parent is { } parent ? TintAbove(parent) * FadeGroup.TintOf(parent) : Color.White;

    private void Collect(SceneObject node, Stage wanted, Stage inherited, Color tint)
    {
        if (!node.Active)
            return;
        if (node.Get<Canvas>() is { } canvas)
        {
            if (wanted == Stage.Interface && canvas.IsLive)
                Add(node, null, canvas.Order, tint);
            // Even a canvas that isn't added keeps its subtree out of the walk.
            return;
        }

        var stage = node.Stage ?? inherited;
        tint *= FadeGroup.TintOf(node);
        for (var i = 0; stage == wanted && i < node.Components.Count; i++)
        {
            if (node.Components[i] is Visual { IsLive: true } visual)
                Add(node, visual, visual.Order, tint);
        }
        // Visited even when this node's stage isn't wanted, since a child may set its own.
        for (var i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i], wanted, stage, tint);
    }

    private void CollectNestedCanvases(SceneState scene)
    {
        foreach (var component in scene.Listed)
        {
            if (component is NestedCanvas { IsLive: true } nested && nested.Object.FindAbove<Canvas>() is not null)
                Add(nested.Object, null, nested.Order, TintAbove(nested.Object));
        }
    }

    /// <summary>
    /// Within one order, a visual at Z 5 gets -5 and precedes one at Z 2; the running count settles
    /// ties, as List.Sort is unstable.
    /// </summary>
    private void Add(SceneObject node, Visual? visual, int order, Color tint) =>
        items.Add(new(node, visual, tint, (order, visual is null ? 0 : -node.Position.Z, items.Count)));

    /// <param name="Visual">None for a canvas.</param>
    public readonly record struct Item(
        SceneObject Node, Visual? Visual, Color Tint, (int Order, float Nearness, int Found) SortKey);
}
