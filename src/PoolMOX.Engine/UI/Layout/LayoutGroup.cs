namespace PoolMOX.Engine.UI;

/// <summary>Places the active children of its object, late in any frame in which they have changed.</summary>
public abstract class LayoutGroup : Component, ILayout
{
    private readonly List<UIRect> members = [];
    private (int Version, Vector2 Size)? settledAt;

    /// <summary>Where the children sit as a block: (0, 0) is the lower left, (0.5, 0.5) the middle.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>The room left free at the left and right, and at the top and bottom.</summary>
    public Vector2 Padding { get; set => Change(ref field, value); }

    /// <summary>Whether the rectangle's width follows the children's.</summary>
    public bool FitsWidth { get; set => Change(ref field, value); }

    public bool FitsHeight { get; set => Change(ref field, value); }

    /// <summary>Lays out the groups below this one, and then this one, now.</summary>
    public void Rebuild()
    {
        foreach (var group in Object.FindAll<LayoutGroup>().Reverse())
            group.Arrange();
    }

    bool ILayout.Settle()
    {
        if (settledAt == (Object.LayoutVersion, Rect.Size))
            return false;
        Arrange();
        return true;
    }

    /// <summary>The size of the block that the children make.</summary>
    private protected abstract Vector2 Measure(List<UIRect> children);

    /// <summary>Places the children in the block, which is given from the middle of the rectangle.</summary>
    private protected abstract void Place(List<UIRect> children, Rect block);

    private protected static void Put(UIRect child, Vector2 lowerLeft)
    {
        var size = child.Size;
        child.SetAnchor(new Vector2(0.5f));
        child.Size = size;
        child.AnchoredPosition = lowerLeft + size * child.Pivot;
    }

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        settledAt = null;
    }

    private void Arrange()
    {
        members.Clear();
        members.AddRange(Object.Children.Where(child => child.Active && !child.Rect.IgnoresLayout).Select(child => child.Rect));
        var block = Measure(members);
        if (FitsWidth)
            Rect.Width = block.X + 2 * Padding.X;
        if (FitsHeight)
            Rect.Height = block.Y + 2 * Padding.Y;
        var room = Rect.Size - 2 * Padding;
        Place(members, new Rect(-room / 2 + (room - block) * Alignment, block));
        settledAt = (Object.LayoutVersion, Rect.Size);
    }
}
