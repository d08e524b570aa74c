using static PoolMOX.Game.Physics.SvgWriter;

namespace PoolMOX.Game.Physics;

/// <summary>
/// Writes the SVG picture of a table, in table units with y up. The pockets are real holes in it. The same picture cut down
/// to what stands above the cloth, the rails, cushions and islands, is drawn again over the guide lines.
/// </summary>
internal sealed partial class TablePainter(TableShape shape, TableStyle style, WoodGrain? grain)
{
    /// <summary>How far the table's wood reaches from its centre, the same on every table.</summary>
    public static Vector2 Reach => Frame;

    private const float CushionWidth = 0.42f, RailWidth = 1.08f, FrameRounding = 1.15f;
    private const float InlayOffset = 0.11f, ShadowReach = 0.8f;

    // As the camera shows it, so that the picture is rasterised pixel for pixel.
    private const float PixelsPerUnit = Screen.Height / (2 * TableLook.CameraHalfHeight);

    private static readonly Vector2 Opening = new(TableShape.HalfWidth + CushionWidth, TableShape.HalfLength + CushionWidth);
    private static readonly Vector2 Frame = Opening + new Vector2(RailWidth);

    private readonly SvgWriter svg = new();
    private readonly TablePalette palette = TablePalette.Of(shape, style);

    // Where the cushions end and the wood begins.
    private readonly string backs = Path(Polygon.Grown(shape.Faces, CushionWidth));

    private static Vector2 Half => Frame + new Vector2(ShadowReach);

    /// <summary>The whole table, or only what stands above its cloth.</summary>
    public string Paint(bool railsOnly = false)
    {
        var size = Half * 2 * PixelsPerUnit;
        svg.Add($"<svg xmlns='http://www.w3.org/2000/svg' width='{size.X}' height='{size.Y}' data-ppu='{PixelsPerUnit}'");
        svg.Add($"viewBox='{-Half.X} {-Half.Y} {2 * Half.X} {2 * Half.Y}' stroke-linejoin='round'>");
        DefineMetal();
        DefineNap();
        svg.Transformed($"scale(1 -1)", () =>
        {
            if (railsOnly)
                svg.Clipped(Box(Frame, FrameRounding), () => svg.ClippedToAny(AboveTheCloth(), () => PaintTable(railsOnly)));
            else
                PaintTable(railsOnly);
        });
        svg.Add($"</svg>");
        return svg.ToString();
    }

    private static Color Shade(float alpha) => Color.Black.WithAlpha(alpha);

    private static Color Shine(float alpha) => Color.White.WithAlpha(alpha);

    // The rails cover whatever lies under them: so what they repeat of the picture below must be opaque, or it would darken
    // twice. Their part is inside the frame, where all is wood, metal or cushion, but for the pockets' holes.
    private void PaintTable(bool railsOnly)
    {
        var holes = string.Concat(shape.Pockets.Select(pocket => Circle(pocket.Position, PocketSite.Radius)));
        svg.Clipped(Box(Half) + holes, () =>
        {
            PaintFrame();
            PaintCushionsAndCloth();
            PaintIslands();
            svg.Clipped(Box(Half) + backs, () =>
            {
                if (palette.Glow is { } glow)
                    PaintLightStrip(Path(Polygon.Grown(shape.Faces, CushionWidth + InlayOffset)), glow);
                PaintPocketRims();
            });
            if (railsOnly)
                PaintPocketDepths();
        });
        if (!railsOnly)
            PaintPocketDepths();
    }

    /// <summary>Beyond the cushions' faces or their backs, and on the islands.</summary>
    private IEnumerable<string> AboveTheCloth() =>
        [Box(Half) + Path(shape.Outline), Box(Half) + backs, .. shape.Islands.Select(island => Path(island))];

    /// <summary>Faint flecks, which make the cloth woollen and hide the steps in its gradient.</summary>
    private void DefineNap()
    {
        const float Tile = 2, Fleck = 0.035f;
        const int FlecksOfEachShade = 260;
        var random = new Random(1);
        svg.Add($"<pattern id='nap' width='{Tile}' height='{Tile}' patternUnits='userSpaceOnUse'>");
        foreach (var shade in (Color[])[Shade(0.05f), Shine(0.028f)])
        {
            var flecks = Enumerable.Range(0, FlecksOfEachShade)
                .Select(_ => new Vector2(random.NextSingle(), random.NextSingle()) * (Tile - Fleck))
                .Select(place => $"M{Point(place)}l{Point(new(Fleck))}");
            svg.Stroke(string.Concat(flecks), shade, Fleck);
        }
        svg.Add($"</pattern>");
    }

    private void PaintCushionsAndCloth()
    {
        var outline = Path(shape.Outline);
        svg.Gradient("radial", "cloth", $"cx='0' cy='0' r='16' gradientTransform='scale(0.68 1)'",
            (0, palette.ClothLit(1.17f).Lighter(0.03f)), (0.35f, palette.ClothLit(1.1f).Lighter(0.015f)),
            (0.7f, palette.ClothLit(0.92f)), (1, palette.ClothLit(0.68f)));
        svg.Clipped(backs, () =>
        {
            svg.Stroke(backs, palette.ClothLit(0.7f), 4 * CushionWidth);
            PaintCushionNose(outline);
            svg.Fill(outline, "cloth");
            svg.Fill(outline, "nap");
            svg.Clipped(outline, () => svg.Glow(outline, Shade(0.5f), reach: 0.55f, layers: 8));
            svg.Glow(backs, Shade(0.5f), reach: 0.17f, layers: 3);
        });
    }

    /// <summary>Strokes that straddle the wall; whatever is painted next hides the half that lies on the cloth.</summary>
    private void PaintCushionNose(string wall)
    {
        svg.Glow(wall, palette.ClothLit(1.25f), reach: 0.34f, layers: 4);
        svg.Stroke(wall, palette.ClothLit(1.4f).Lighter(0.18f).WithAlpha(0.8f), 0.1f);
    }

    private void PaintIslands()
    {
        foreach (var island in shape.Islands)
        {
            var (wall, top) = (Path(island), Path(Polygon.Grown(island, -0.32f)));
            var centre = island.Aggregate(Vector2.Add) / island.Count;
            svg.Glow(wall, Shade(0.5f), reach: 0.55f, layers: 8);
            svg.Fill(wall, palette.ClothLit(0.7f));
            svg.Clipped(wall, () => PaintCushionNose(wall));
            svg.Glow(top, Shade(0.5f), reach: 0.12f, layers: 3);
            svg.Fill(top, palette.Wood);
            svg.Clipped(top, () => svg.Transformed($"translate({Point(centre)})", () =>
                grain?.Draw(svg, island.Aggregate(Vector2.Max) - centre, style.WoodTile, seed: 5)));
            if (palette.Glow is { } glow)
                svg.Clipped(top, () => PaintLightStrip(top, glow));
            else
                svg.Stroke(top, palette.Metal, 0.06f);
            PaintSight(centre, Vector2.UnitY);
        }
    }

    private void PaintLightStrip(string path, Color glow)
    {
        svg.Glow(path, glow.WithAlpha(0.9f), reach: 0.36f, layers: 6);
        svg.Stroke(path, glow.Lighter(0.65f), 0.06f);
    }

    private void PaintPocketRims()
    {
        foreach (var pocket in shape.Pockets)
        {
            svg.Transformed($"translate({Point(pocket.Position)})", () =>
            {
                svg.Glow(Circle(default, 1.24f), Shade(0.5f), reach: 0.14f, layers: 3);
                svg.Fill(Circle(default, 1.24f), "metal");
                svg.Stroke(Circle(default, 1.24f), palette.Metal.Darker(0.65f), 0.035f);
                svg.Stroke(Circle(default, 1.18f), Shine(0.45f), 0.035f);
                svg.Fill(Circle(default, 1.07f), Color.Hex(0x16120F));
                svg.Stroke(Circle(default, 0.985f), Shine(0.13f), 0.07f);
            });
        }
    }

    /// <summary>The cloth rolls off into the dark, and the pocket's wall shades a ball that lies below.</summary>
    private void PaintPocketDepths()
    {
        const float Reach = PocketSite.Radius + 0.16f, Edge = PocketSite.Radius / Reach;
        svg.Gradient("radial", "depth", $"cx='0' cy='0' r='{Reach}'",
            (0.4f, Shade(0)), (Edge - 0.02f, Shade(0.8f)), (Edge + 0.02f, Shade(0.35f)), (1, Shade(0)));
        foreach (var pocket in shape.Pockets)
            svg.Transformed($"translate({Point(pocket.Position)})", () => svg.Fill(Circle(default, Reach), "depth"));
    }
}
