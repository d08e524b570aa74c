namespace PoolMOX.Engine.Scenes;

/// <summary>
/// An object's rectangle. Two anchors, as shares of the parent's rectangle, mark out a region; the rectangle is that region
/// grown by <see cref="SizeDelta"/>, and its pivot stands <see cref="AnchoredPosition"/> away from the region's own.
/// </summary>
public sealed class UIRect
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchorMin = Middle, anchorMax = Middle, pivot = Middle, sizeDelta, anchoredPosition;

    internal UIRect(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    /// <summary>Whether a row, column or grid on the parent leaves this rectangle alone.</summary>
    public bool IgnoresLayout { get; set; }

    public Vector2 AnchorMin { get => anchorMin; set => Reshape(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Reshape(ref anchorMax, value); }

    /// <summary>The point of the rectangle that is the object's origin, as shares of its size.</summary>
    public Vector2 Pivot { get => pivot; set => Reshape(ref pivot, value); }

    public Vector2 SizeDelta { get => sizeDelta; set => Reshape(ref sizeDelta, value); }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            if (value == anchoredPosition)
                return;
            anchoredPosition = value;
            Object.Invalidate();
        }
    }

    /// <summary>The real size. Setting it keeps the anchors.</summary>
    public Vector2 Size { get => Object.RectSize; set => SizeDelta = value - AnchorSpan; }

    public float Width { get => Size.X; set => SizeDelta = sizeDelta with { X = value - AnchorSpan.X }; }

    public float Height { get => Size.Y; set => SizeDelta = sizeDelta with { Y = value - AnchorSpan.Y }; }

    /// <summary>The lower left corner, measured from the lower left anchor.</summary>
    public Vector2 OffsetMin { get => anchoredPosition - sizeDelta * pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The upper right corner, measured from the upper right anchor.</summary>
    public Vector2 OffsetMax { get => OffsetMin + sizeDelta; set => SetOffsets(OffsetMin, value); }

    /// <summary>The rectangle in the object's own coordinates.</summary>
    public Rect Local => new(-Size * pivot, Size);

    public Rect WorldBounds => Local.Transformed(Object.ToWorldPlane);

    internal Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentRect;
            return parent.Min + parent.Size * (anchorMin + (anchorMax - anchorMin) * pivot);
        }
    }

    private Rect ParentRect => Object.Parent is { HasRect: true } parent ? parent.Rect.Local : default;

    private Vector2 AnchorSpan => ParentRect.Size * (anchorMax - anchorMin);

    /// <summary>Puts both anchors on one point of the parent.</summary>
    public void SetAnchor(Vector2 anchor) => (AnchorMin, AnchorMax) = (anchor, anchor);

    /// <summary>Covers the parent, whatever its size, but for a margin on each side.</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new(left, bottom), new(-right, -top));
    }

    internal Vector2 WorkOutSize() => AnchorSpan + sizeDelta;

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }

    private void Reshape(ref Vector2 field, Vector2 value)
    {
        if (value == field)
            return;
        field = value;
        Object.Invalidate();
        Object.Parent?.TouchLayout();
    }
}
