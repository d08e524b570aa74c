/*
 * Gives the base class the size of a block of equal cells, then resizes each child to a cell and
 * places it, row by row.
 */
namespace PoolMOX.Engine.UI;

/// <summary>Rows of equal cells, filled from the top left. The children take the size of a cell.</summary>
public sealed class GridLayout : LayoutGroup
{
    public int Columns { get; set => Change(ref field, value); } = 1;

    public Vector2 CellSize { get; set => Change(ref field, value); }

    public Vector2 Spacing { get; set => Change(ref field, value); }

    private protected override Vector2 Measure(List<UIRect> children)
    {
        // Integer division rounds the rows up: 7 children in 3 columns give (7 + 2) / 3 = 3.
        var cells = new Vector2(Math.Min(children.Count, Columns), (children.Count + Columns - 1) / Columns);
        return Vector2.Max(cells * (CellSize + Spacing) - Spacing, default);
    }

    private protected override void Place(List<UIRect> children, Rect block)
    {
        for (var i = 0; i < children.Count; i++)
        {
            var offset = new Vector2(i % Columns, i / Columns) * (CellSize + Spacing);
            children[i].Size = CellSize;
            // Y grows upwards, so a cell's lower left is one cell height below its row's top.
            Put(children[i], new Vector2(block.X + offset.X, block.Top - offset.Y - CellSize.Y));
        }
    }
}
