/*
 * Paints the table's surround into the shared SVG, from back to front, since later shapes cover
 * earlier ones. PaintFrame leads: shadow first, then the panels inside the opening, then rails and
 * corner caps clipped to the ring of wood, and the sights on top. The caps are filled with a
 * gradient that DefineMetal defines, so the picture needs both.
 */
using static PoolMOX.Game.Physics.SvgWriter;

namespace PoolMOX.Game.Physics;

// The wood and metal around the cushions, which has the same outer size on every table.
internal sealed partial class TablePainter
{
    private const float CapLength = 2.9f;

    /// <summary>
    /// Half extents, measured from the table's centre to the middle line of the rails.
    /// </summary>
    private static readonly Vector2 RailMiddle = (Opening + Frame) / 2;
    private static readonly Vector2[] Quarters = [new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];

    /// <summary>
    /// The gradients run corner to corner in the units of the shape that uses them. Inside a cap's
    /// mirrored group the bands are mirrored too.
    /// </summary>
    private void DefineMetal()
    {
        var metal = palette.Metal;
        svg.Gradient("linear", "metal", $"x1='-1.3' y1='1.3' x2='1.3' y2='-1.3'",
            (0, metal.Lighter(0.7f)), (0.3f, metal), (0.55f, metal.Darker(0.38f)), (0.8f, metal), (1, metal.Darker(0.3f)));
        svg.Gradient("linear", "cap", $"x1='-1.3' y1='1.3' x2='1.3' y2='-1.3'",
            (0, metal.Darker(0.25f)), (0.17f, metal.Lighter(0.4f)), (0.34f, metal.Darker(0.2f)), (0.5f, metal.Lighter(0.45f)),
            (0.66f, metal.Darker(0.2f)), (0.83f, metal.Lighter(0.4f)), (1, metal.Darker(0.25f)));
    }

    private void PaintFrame()
    {
        var outside = Box(Frame, FrameRounding);
        // Only the outer half of this glow survives as a shadow; the wood painted below covers the
        // inner half.
        svg.Glow(outside, Shade(0.85f), ShadowReach, layers: 9);
        svg.Stroke(outside, palette.Wood.Darker(0.8f), 0.1f);
        PaintPanels();
        // Under the even-odd rule the second box cuts a hole, which keeps the wood off the panels
        // and the bed. Strokes along either edge show only half their width.
        svg.Clipped(outside + Box(Opening), () =>
        {
            // A plain base, which stays visible under the varnish when there is no grain.
            svg.Fill(outside, palette.Wood);
            for (var rail = 0; rail < 4; rail++)
                PaintRail(rail);
            PaintCornerCaps();
            svg.Glow(outside, Shade(0.6f), reach: 0.2f, layers: 4);
            svg.Stroke(Box(Frame - new Vector2(0.2f), FrameRounding - 0.2f), Shine(0.16f), 0.04f);
            svg.Stroke(Box(Opening), palette.Wood.Darker(0.55f), 0.2f);
            svg.Stroke(Box(Opening + new Vector2(InlayOffset)), palette.Metal.WithAlpha(0.85f), 0.04f);
        });
        PaintSights();
    }

    /// <summary>Where the cushions leave the rails, a sunken, quilted panel fills the gap.</summary>
    private void PaintPanels()
    {
        // With every corner exactly at the half width, the cushions meet the side rails and leave
        // no gap to fill.
        if (shape.Faces.All(corner => MathF.Abs(corner.X) == TableShape.HalfWidth))
            return;
        const float Pitch = 0.9f;
        // Lines at 45 degrees both ways, 0.9 apart along y from -20.7 to 20.7. They are joined
        // into one path below, so the translucent stroke does not double where they cross.
        var lattice =
            from line in Enumerable.Range(-23, 47)
            from slope in (int[])[-1, 1]
            let middle = new Vector2(0, line * Pitch)
            let reach = new Vector2(1, slope) * Opening.X
            select Path([middle - reach, middle + reach]);
        svg.Clipped(Box(Opening) + backs, () =>
        {
            svg.Fill(Box(Opening), palette.Wood.Darker(0.52f));
            svg.Stroke(string.Concat(lattice), (palette.Glow ?? palette.Metal).WithAlpha(0.2f), 0.03f);
            svg.Glow(Box(Opening) + backs, Shade(0.6f), reach: 0.7f, layers: 5);
            // The strokes along this edge go from wide to narrow, so the wood remains visible as a
            // lip beside the dark line.
            svg.Stroke(backs, palette.Wood, 0.8f);
            svg.Stroke(Path(Polygon.Grown(shape.Faces, CushionWidth + 0.36f)), Shine(0.16f), 0.04f);
            svg.Stroke(backs, palette.Wood.Darker(0.55f), 0.2f);
            svg.Stroke(Path(Polygon.Grown(shape.Faces, CushionWidth + InlayOffset)), palette.Metal.WithAlpha(0.85f), 0.04f);
        });
    }

    /// <summary>Each rail is drawn as if it were the top one, and turned into place. The caps hide the joints.</summary>
    private void PaintRail(int quarterTurns)
    {
        // Even turns give the rails along x, odd ones those along y, so length and distance swap
        // axes.
        var (length, distance) = quarterTurns % 2 == 0 ? (Opening.X, RailMiddle.Y) : (Opening.Y, RailMiddle.X);
        var half = new Vector2(length, RailWidth / 2);
        var sheen = (palette.Wood * new Color(1.7f, 1.7f, 1.7f)).Lighter(0.12f).WithAlpha(0.38f);
        // SVG applies the rightmost step first: the rail is moved out from the centre, then swung
        // around it.
        svg.Transformed($"rotate({90 * quarterTurns}) translate(0 {distance})", () =>
        {
            grain?.Draw(svg, half, style.WoodTile, seed: quarterTurns + 1);
            // The ids carry the turn because an id must be unique in the picture. The stops at
            // 0.58 and 0.59 nearly coincide, which gives the reflection a hard lower edge.
            svg.Gradient("linear", $"varnish{quarterTurns}", $"x1='0' y1='{-half.Y}' x2='0' y2='{half.Y}'",
                (0, sheen.WithAlpha(0.05f)), (0.32f, sheen), (0.58f, sheen.WithAlpha(0)), (0.59f, Shade(0)), (1, Shade(0.3f)));
            svg.Fill(Box(half), $"varnish{quarterTurns}");
            svg.Gradient("linear", $"lamp{quarterTurns}", $"x1='{-length}' y1='0' x2='{length}' y2='0'",
                (0, Shade(0.28f)), (0.35f, Shade(0)), (0.65f, Shade(0)), (1, Shade(0.28f)));
            svg.Fill(Box(half), $"lamp{quarterTurns}");
        });
    }

    private void PaintCornerCaps()
    {
        var cap = Box(new Vector2(CapLength / 2));
        foreach (var quarter in Quarters)
        {
            // Moves the cap to the corner where x and y are positive, then mirrors it: (-1, 1)
            // flips only x. The clip in PaintFrame rounds off its outer corner.
            svg.Transformed($"scale({Point(quarter)}) translate({Point(Frame - new Vector2(CapLength / 2))})", () =>
            {
                svg.Glow(cap, Shade(0.6f), reach: 0.12f, layers: 3);
                svg.Fill(cap, "cap");
                svg.Stroke(cap, Shine(0.4f), 0.04f);
            });
        }
    }

    private void PaintSights()
    {
        // Steps -3 to 3 mark the long rails at eighths of their length; the short rails keep only
        // -1, 0 and 1, at quarters. That makes 20 places, less those within 1.6 of a pocket.
        var sights =
            from side in (int[])[-1, 1]
            from step in Enumerable.Range(-3, 7)
            from sight in ((Vector2 Place, Vector2 Across)[])
            [
                (new(side * RailMiddle.X, step * TableShape.HalfLength / 4), Vector2.UnitX),
                (new(step * TableShape.HalfWidth / 2, side * RailMiddle.Y), Vector2.UnitY),
            ]
            where MathF.Abs(step) < 2 || sight.Across == Vector2.UnitX
            where shape.Pockets.All(pocket => Vector2.Distance(pocket.Position, sight.Place) > 1.6f)
            select sight;
        foreach (var (place, across) in sights)
            PaintSight(place, across);
    }

    private void PaintSight(Vector2 place, Vector2 across)
    {
        // The diamond is longer across the rail, 0.44, than along it.
        var (tip, side) = (across * 0.22f, Polygon.Outward(across) * 0.14f);
        var diamond = Path([place + tip, place + side, place - tip, place - side]);
        svg.Stroke(diamond, Shade(0.45f), 0.07f);
        svg.Fill(diamond, Color.Hex(0xFFF6E0));
        // Tinting one half, from tip to tip, makes the flat diamond look faceted.
        svg.Fill(Path([place + tip, place + side, place - tip]), (palette.Glow ?? palette.Metal).WithAlpha(0.5f));
    }
}
