using SkiaSharp;

namespace PoolMOX.Engine.UI;

/// <summary>A text broken into lines, at the largest size at which it fits its room.</summary>
internal sealed class TextLayout : IDisposable
{
    private const float LineHeight = 1.22f;
    private const float CapitalHeight = 0.714f;
    private const float Slack = 0.5f;

    private readonly SKTypeface face;
    private readonly SKFont font;
    private readonly List<(string Text, float Width)> lines = [];
    private readonly float alignment;
    private SKTextBlob? blob;

    /// <param name="room">A side of 0 sets no limit.</param>
    public TextLayout(string text, TextStyle style, Vector2 room, bool wrap, float alignment)
    {
        this.alignment = alignment;
        face = Fonts.Face(style.Heavy);
        font = Fonts.Scalable(face, style.Size);
        while (true)
        {
            BreakLines(text, wrap && room.X > 0 ? room.X : float.MaxValue);
            Size = new(lines.Max(line => line.Width), ((lines.Count - 1) * LineHeight + 1) * font.Size);
            Overflows = (room.X > 0 && Size.X > room.X + Slack) || (room.Y > 0 && lines.Count > 1 && Size.Y > room.Y + Slack);
            if (!Overflows || font.Size <= style.MinSize)
                break;
            font.Size = Math.Max(font.Size - 1, style.MinSize);
        }
    }

    public Vector2 Size { get; }

    public float FontSize => font.Size;

    public bool Overflows { get; }

    /// <summary>The glyphs, with the top left of the text's box at the origin; none for a blank text.</summary>
    public SKTextBlob? Blob => blob ??= BuildBlob();

    public void Dispose()
    {
        blob?.Dispose();
        font.Dispose();
    }

    private void BreakLines(string text, float width)
    {
        lines.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in width == float.MaxValue ? [paragraph] : paragraph.Split(' '))
            {
                var longer = line.Length == 0 ? word : $"{line} {word}";
                if (line.Length > 0 && Measure(longer) > width)
                {
                    lines.Add((line, Measure(line)));
                    longer = word;
                }
                line = longer;
            }
            lines.Add((line, Measure(line)));
        }
    }

    private float Measure(string line) => Fonts.Runs(line, face).Sum(run =>
    {
        font.Typeface = run.Face;
        return font.MeasureText(run.Text);
    });

    // Capitals and digits sit in the middle of their line, which is what looks centred on a button.
    private SKTextBlob? BuildBlob()
    {
        using var builder = new SKTextBlobBuilder();
        for (var i = 0; i < lines.Count; i++)
        {
            var baseline = (i * LineHeight + (1 + CapitalHeight) / 2) * font.Size;
            var x = (Size.X - lines[i].Width) * alignment;
            foreach (var run in Fonts.Runs(lines[i].Text, face))
            {
                font.Typeface = run.Face;
                builder.AddRun(font.GetGlyphs(run.Text), font, new SKPoint(x, baseline));
                x += font.MeasureText(run.Text);
            }
        }
        return builder.Build();
    }
}
