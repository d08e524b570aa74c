using PoolMOX.Engine.Rendering;

namespace PoolMOX.Engine.UI;

/// <summary>
/// Shows text in its rectangle, shrinking it to fit; a side of 0 sets no limit. Its <see cref="Visual.Color"/> tints the style's.
/// </summary>
public sealed class Label : Widget
{
    private TextLayout? layout;
    private Vector2 layoutRoom;
    private TextLayout? counted;
    private ulong layoutMark;

    public string Text { get; set => Change(ref field, value ?? ""); } = "";

    public TextStyle Style { get; set => Change(ref field, value); } = new(30, Color.White);

    /// <summary>Where the text sits in the rectangle: (0, 0) is the lower left, (0.5, 0.5) the middle.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = new(0.5f);

    public bool Wrap { get; set => Change(ref field, value); }

    /// <summary>
    /// When set, the rectangle follows the size of the text, which gets at most this width. For rows and columns.
    /// </summary>
    public float? FitWithin { get; set => Change(ref field, value); }

    /// <summary>The room that the text takes.</summary>
    public Vector2 TextSize => Layout.Size;

    /// <summary>Whether the text is too large for its rectangle even at its smallest size.</summary>
    public bool Overflows => Layout.Overflows;

    internal override Rect? Bounds => TextBox.Grown(Style.Size);

    private Rect TextBox => new(Rect.Local.Min + (Rect.Size - Layout.Size) * Alignment, Layout.Size);

    private TextLayout Layout
    {
        get
        {
            var room = FitWithin is { } width ? new Vector2(width, 0) : Rect.Size;
            if (layout is not null && room == layoutRoom)
                return layout;
            layout?.Dispose();
            layoutRoom = room;
            return layout = new TextLayout(Text, Style, room, Wrap, Alignment.X);
        }
    }

    internal override void Draw(Painter painter)
    {
        if (Layout.Blob is not { } glyphs)
            return;
        var box = TextBox;
        var size = Layout.FontSize;
        // The style, the text and the room are all in the layout.
        if (!ReferenceEquals(layout, counted))
            (counted, layoutMark) = (layout, painter.NewMark());
        painter.HashDrawing(Drawing.Text);
        painter.Hash(layoutMark);
        painter.Hash(box);
        if (Style.Outline > 0)
        {
            // An outline shows through half-faded letters, so it fades faster than they do.
            var edge = Style.OutlineColor * painter.Tint.WithAlpha(painter.Tint.A * painter.Tint.A);
            var paint = Painter.AsStroke(painter.Fill(edge), 2 * Style.Outline * size);
            if (Style.Drop > 0)
                painter.Canvas.DrawText(glyphs, box.X, Style.Drop * size - box.Top, paint);
            painter.Canvas.DrawText(glyphs, box.X, -box.Top, paint);
        }
        painter.Canvas.DrawText(glyphs, box.X, -box.Top, painter.Fill(Style.Color * painter.Tint));
    }

    protected override void OnCreate() => DropLayout();

    protected override void OnDestroy()
    {
        layout?.Dispose();
        layout = null;
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        DropLayout();
    }

    private void DropLayout()
    {
        layout?.Dispose();
        layout = null;
        if (FitWithin is not null && Object is not null)
            Rect.Size = Layout.Size;
    }
}
