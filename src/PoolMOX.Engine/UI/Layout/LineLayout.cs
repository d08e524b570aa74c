/*
 * Measures its children as one line, with their sizes and gaps added up along it and the largest
 * size across it, then places them one after another in list order.
 */
namespace PoolMOX.Engine.UI;

/// <summary>A row from left to right, or a column from top to bottom. The children keep their sizes.</summary>
public sealed class LineLayout : LayoutGroup
{
    public bool IsColumn { get; init; }

    public float Spacing { get; set => Change(ref field, value); }

    private protected override Vector2 Measure(List<UIRect> children)
    {
        // Three children have two gaps; Max keeps an empty line at 0 instead of minus one gap.
        Vector2 sum = new(Spacing * Math.Max(children.Count - 1, 0)), largest = default;
        foreach (var child in children)
            (sum, largest) = (sum + child.Size, Vector2.Max(largest, child.Size));
        return IsColumn ? new(largest.X, sum.Y) : new(sum.X, largest.Y);
    }

    private protected override void Place(List<UIRect> children, Rect block)
    {
        var along = 0f;
        foreach (var child in children)
        {
            // Aligns each child within the block's thickness; the component along the line is
            // overwritten below.
            var across = block.Min + (block.Size - child.Size) * Alignment;
            Put(child, IsColumn ? across with { Y = block.Top - along - child.Height } : across with { X = block.X + along });
            along += (IsColumn ? child.Height : child.Width) + Spacing;
        }
    }
}
