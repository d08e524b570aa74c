namespace PoolMOX.Game.Physics;

/// <summary>The colours that a table is painted in, worked out from its style and its shape's mood.</summary>
internal sealed record TablePalette(Color Cloth, Color Wood, Color Metal, Color? Glow)
{
    private static readonly Color Green = Color.Hex(0x178A52), Brass = Color.Hex(0xE2B659), Chrome = Color.Hex(0xC3CEDC);
    private static readonly Color Charcoal = Color.Hex(0x17131C);

    public static TablePalette Of(TableShape shape, TableStyle style)
    {
        var plain = new TablePalette(
            Turned(Green, style.TableHue), style.WoodColor, style.WoodColor.B > style.WoodColor.R ? Chrome : Brass, Glow: null);
        return shape.Id switch
        {
            TableShapes.StarlightId => plain.LitBy(Color.Hex(0xA56BFF)) with { Metal = Chrome },
            TableShapes.ForgeId => plain.LitBy(Color.Hex(0xFF5A14)) with { Metal = Color.Hex(0xD98A4E) },
            _ => plain,
        };
    }

    /// <summary>The cloth under more or less light; scaling keeps it rich where mixing in white would grey it.</summary>
    public Color ClothLit(float light) => Cloth * new Color(light, light, light);

    private static Color Turned(Color colour, float degrees)
    {
        var turned = Vector3.Transform(
            new Vector3(colour.R, colour.G, colour.B),
            Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.One), degrees * Scalar.DegreesToRadians));

        // Far from green the same strength turns garish and swallows the red and purple balls, so it is calmed with grey.
        var calm = 0.3f * (1 - MathF.Cos(Math.Min(MathF.Abs(degrees), 120) * 1.5f * Scalar.DegreesToRadians)) / 2;
        return Color.Lerp(new(turned.X, turned.Y, turned.Z), new(0.3f, 0.3f, 0.3f), calm);
    }

    /// <summary>A strip of light needs dark wood to shine against.</summary>
    private TablePalette LitBy(Color glow) =>
        this with { Glow = glow, Wood = Color.Lerp(Color.Lerp(Wood, Charcoal, 0.8f), glow, 0.12f) };
}
