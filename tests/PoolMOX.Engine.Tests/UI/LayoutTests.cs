/*
 * Builds small trees of boxes under the fixture's canvas, lets the layout components size and
 * place them, and compares the results with sums done by hand. Layout runs either at once through
 * Rebuild or during the next Game.Step, so each test does one of these before it reads sizes or
 * positions; the label is the exception and is measured directly. Expected positions are box
 * centres measured from the parent's centre, with y pointing up.
 */
namespace PoolMOX.Engine.Tests.UI;

public sealed class LayoutTests : InterfaceFixture
{
    [Fact]
    public void Nested_lines_fit_their_children_at_once_when_asked_and_by_themselves_within_a_frame()
    {
        var column = Box(0, 0)
            .Add(new LineLayout { IsColumn = true, Spacing = 10, Padding = new(5), FitsWidth = true, FitsHeight = true });
        var row = Box(0, 0, column.Object).Add(new LineLayout { Spacing = 20, FitsWidth = true, FitsHeight = true });
        SceneObject left = Box(100, 40, row.Object), right = Box(60, 80, row.Object), below = Box(50, 30, column.Object);

        // The row is 100 + 20 + 60 = 180 wide and 80 high. Padding makes the column 190 wide, and
        // 5 + 80 + 10 + 30 + 5 = 130 high.
        column.Rebuild();
        Assert.Equal(new Vector2(190, 130), column.Rect.Size);
        Assert.Equal(
            [new(-40, 0), new(60, 0), new(0, -45)], new[] { left, right, below }.Select(node => node.LocalPosition.XY()));

        // An inactive child loses its spacing too: the row shrinks to 100 by 40, the column to 110
        // by 90.
        right.Active = false;
        Game.Step();
        Assert.Equal(new Vector2(110, 90), column.Rect.Size);
    }

    [Fact]
    public void A_grid_fills_its_rows_from_the_top_left()
    {
        var grid = Box(0, 0).Add(new GridLayout { Columns = 2, CellSize = new(100, 50), Spacing = new(10) });
        var cells = Enumerable.Range(0, 3).Select(_ => Box(1, 1, grid.Object)).ToArray();
        Game.Step();
        // Two columns span 210 and two rows 110, so the first centre is at -105 + 50 = -55 and 55
        // - 25 = 30.
        Assert.Equal([new(-55, 30), new(55, 30), new(-55, -30)], cells.Select(cell => cell.LocalPosition.XY()));
    }

    [Theory]
    [InlineData(600, 100, false, 1, false), InlineData(300, 100, false, 1, false)]
    [InlineData(300, 100, true, 2, false), InlineData(100, 100, false, 1, true)]
    public void Text_wraps_and_shrinks_to_fit_and_knows_when_it_cannot(
        float width, float height, bool wrap, int lines, bool overflows)
    {
        var label = Box(width, height)
            .Add(new Label { Text = "Pot the black ball last", Style = new(40, Color.White), Wrap = wrap });

        Assert.Equal(overflows, label.Overflows);
        Assert.Equal(overflows, label.TextSize.X > width + 1);
        // Counts lines by height: up to 50 units is one line, above 50 and up to 100 is two.
        Assert.Equal(lines, (int)MathF.Ceiling(label.TextSize.Y / 50));
    }

    [Fact]
    public void A_changed_setting_lays_the_children_out_again()
    {
        var row = Box(0, 50).Add(new LineLayout { FitsWidth = true });
        Box(40, 40, row.Object);
        Box(40, 40, row.Object);
        Game.Step();

        row.Spacing = 20;
        Game.Step();

        Assert.Equal(100, row.Rect.Width);
    }
}
