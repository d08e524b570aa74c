namespace PoolMOX.Game.UI;

/// <summary>
/// Settings that a template chains onto a part. Each returns the part, so that it can still be bound to a field.
/// </summary>
public static class Placing
{
    /// <summary>Puts the part's pivot there, measured from its anchor: by default its middle, from the parent's middle.</summary>
    public static T At<T>(this T part, float x, float y) where T : ISceneNode => part.At(new Vector2(x, y));

    public static T At<T>(this T part, Vector2 position) where T : ISceneNode =>
        part.Set(_ => part.Object.Rect.AnchoredPosition = position);

    /// <summary>
    /// Measures the position from that point of the parent. In a row or a column, the part then keeps out of the line.
    /// </summary>
    public static T At<T>(this T part, Vector2 anchor, float x, float y) where T : ISceneNode
    {
        part.Object.Rect.SetAnchor(anchor);
        return part.At(x, y).OutOfLine();
    }

    public static T Pivoted<T>(this T part, Vector2 pivot) where T : ISceneNode => part.Set(_ => part.Object.Rect.Pivot = pivot);

    /// <summary>Fixes the size: a text then shrinks to fit it, and a row or column aligns its children in it.</summary>
    public static T Sized<T>(this T part, float width, float height) where T : ISceneNode =>
        part.Set(_ => StopFitting(part.Object).Size = new(width, height));

    /// <summary>Covers the parent but for a margin.</summary>
    public static T Stretched<T>(this T part, float margin = 0) where T : ISceneNode =>
        part.Stretched(margin, margin, margin, margin);

    public static T Stretched<T>(this T part, float left, float top, float right, float bottom) where T : ISceneNode =>
        part.Set(_ => StopFitting(part.Object).Stretch(left, top, right, bottom)).OutOfLine();

    /// <summary>Keeps the part out of its parent's row, column or grid.</summary>
    public static T OutOfLine<T>(this T part) where T : ISceneNode => part.Set(_ => part.Object.Rect.IgnoresLayout = true);

    public static T Scaled<T>(this T part, float scale) where T : ISceneNode =>
        part.Set(_ => part.Object.LocalScale = new(scale));

    public static T Turned<T>(this T part, float degrees) where T : ISceneNode => part.Set(_ => part.Object.Angle = degrees);

    public static T Named<T>(this T part, string name) where T : ISceneNode => part.Set(_ => part.Object.Name = name);

    public static T Hidden<T>(this T part) where T : ISceneNode => part.Set(_ => part.SetActive(false));

    public static T Tinted<T>(this T part, Color color) where T : Visual => part.Set(_ => part.Color = color);

    /// <summary>Aligns a text, or the children of a row or column.</summary>
    public static T Aligned<T>(this T part, Vector2 alignment) where T : ISceneNode
    {
        part.Object.Get<Label>()?.Alignment = alignment;
        part.Object.Get<LayoutGroup>()?.Alignment = alignment;
        return part;
    }

    /// <summary>Has a text shrink to keep within that width; its rectangle follows it.</summary>
    public static T Within<T>(this T text, float width) where T : ISceneNode =>
        text.Set(_ => text.Object.Require<Label>().FitWithin = width);

    /// <summary>
    /// Has a text break into lines: at its rectangle's edge once it is sized, else at the width it keeps within.
    /// </summary>
    public static T Wrapped<T>(this T text) where T : ISceneNode => text.Set(_ => text.Object.Require<Label>().Wrap = true);

    /// <summary>Adds children, later ones on top. A missing one is skipped.</summary>
    public static T With<T>(this T part, params IEnumerable<ISceneNode?> children) where T : ISceneNode
    {
        foreach (var child in children)
            child?.Object.SetParent(part.Object);
        return part;
    }

    /// <summary>Adds a component to the part's object.</summary>
    public static T Having<T>(this T part, Component component) where T : ISceneNode => part.Set(_ => part.Object.Add(component));

    /// <summary>Stops the pointer at the part's rectangle.</summary>
    public static T Blocking<T>(this T part) where T : ISceneNode => part.Having(new HitArea());

    /// <summary>Keeps the part clickable while the screen's input is blocked.</summary>
    public static T AlwaysClickable<T>(this T part) where T : ISceneNode => part.Having(new HitTester());

    /// <summary>Sweeps a highlight across an image or a button.</summary>
    public static T Shining<T>(this T part) where T : ISceneNode =>
        part.Set(_ => (part.Object.Get<ButtonLook>()?.Face.Object ?? part.Object).Add<Shine>());

    /// <summary>Any other setting.</summary>
    public static T Set<T>(this T part, Action<T> change) where T : ISceneNode
    {
        change(part);
        return part;
    }

    private static UIRect StopFitting(SceneObject node)
    {
        node.Get<Label>()?.FitWithin = null;
        if (node.Get<LayoutGroup>() is { } group)
            group.FitsWidth = group.FitsHeight = false;
        return node.Rect;
    }
}
