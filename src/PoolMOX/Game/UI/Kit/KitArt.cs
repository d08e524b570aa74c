/*
 * Writes the interface's surfaces as SVG text and turns them into sprites. Each surface hands Draw
 * a name, a colour, a size, slice borders and a function that returns the shapes; Draw wraps these
 * in an svg element and keeps the sprite for later calls. Ramp, Fade and Stud return fragments to
 * put inside that text. A gradient must be defined, under the same id, in the drawing whose shapes
 * fill with it. Shapes are painted in the order written, so shadows and edges come first and gloss
 * last.
 */
using System.Collections.Concurrent;
using static PoolMOX.Game.UI.Theme;

namespace PoolMOX.Game.UI;

/// <summary>The kit's surfaces, drawn from the theme's colours. All but the discs are sliced, and fit any size.</summary>
public static class KitArt
{
    /// <summary>
    /// Only the name and colour tell sprites apart. Size, slice and shapes are not in the key, so
    /// two drawings that share a name and colour would both get whichever was drawn first. Nothing
    /// is removed, so each new colour adds a sprite that stays.
    /// </summary>
    private static readonly ConcurrentDictionary<(string Name, Color Color), Sprite> Drawn = new();

    /// <summary>Cream in a frame of wood and gold, with its shadow outside the frame.</summary>
    public static Sprite Board => Draw("board", Wood, 256, 256, "84 84 84 92", static _ => $"""
        {Ramp("wood", Bright(Wood, 0.45f), Wood)}{Ramp("gold", Gold.Lighter(0.45f), Shade(Gold, 0.1f))}
        {Ramp("cream", Cream.Lighter(0.4f), Color.Lerp(Cream, Sand, 0.35f))}
        <rect x="0" y="10" width="256" height="246" rx="58" opacity=".3"/>
        <rect x="2" y="2" width="252" height="244" rx="54" fill="{Shade(Wood, 0.25f)}"
          stroke="{Ink.Darker(0.3f)}" stroke-width="4"/>
        <rect x="4" y="4" width="248" height="234" rx="52" fill="url(#wood)"/>
        <path d="M10 60A48 50 0 0 1 58 9H198A48 50 0 0 1 246 60" fill="none" stroke="#FFF" stroke-opacity=".28" stroke-width="3"/>
        <rect x="14" y="15" width="228" height="213" rx="42" fill="none" stroke="{Ink}" stroke-opacity=".22" stroke-width="2"/>
        <rect x="21" y="22" width="214" height="200" rx="36" fill="url(#gold)"
          stroke="{Ink}" stroke-opacity=".7" stroke-width="2"/>
        <rect x="28" y="29" width="200" height="186" rx="29" fill="{Shade(Sand, 0.1f)}"/>
        <rect x="28" y="35" width="200" height="180" rx="29" fill="url(#cream)"/>
        {Stud(24, 25)}{Stud(232, 25)}{Stud(24, 219)}{Stud(232, 219)}
        """);

    /// <summary>A hollow in a cream surface.</summary>
    public static Sprite Well => Draw("well", Sand, 96, 96, "32 32 32 32", static color => $"""
        <rect y="3" width="96" height="93" rx="24" fill="#FFF" opacity=".8"/>
        <rect width="96" height="93" rx="24" fill="{Shade(color, 0.12f)}"/>
        <rect x="1" y="5" width="94" height="88" rx="23" fill="{color}"/>
        """);

    /// <summary>Dark glass with a gold rim, for what floats over the table or the map.</summary>
    public static Sprite Plate => Glass("plate", ".94");

    /// <summary>The plate's glass made solid, so that nothing shows through behind a group of controls.</summary>
    public static Sprite Tray => Glass("tray", "1");

    /// <summary>The dark channel that a bar or a switch runs in.</summary>
    public static Sprite Groove => Draw("groove", Ink, 96, 48, "24 23 24 23", static color => $"""
        {Ramp("depth", color.Darker(0.55f), color)}
        <rect x="1.5" y="1.5" width="93" height="45" rx="22.5" fill="url(#depth)" stroke="{Shade(Gold, 0.12f)}" stroke-width="3"/>
        """);

    /// <summary>A raised tile of that colour.</summary>
    public static Sprite Card(Color color) => Draw("card", color, 112, 112, "34 34 34 38", static color => $"""
        {Ramp("face", Bright(color, 0.25f), color)}
        <rect x="1.5" y="1.5" width="109" height="109" rx="26" fill="{Warm(color, 0.16f)}"
          stroke="{Warm(color, 0.5f)}" stroke-width="3"/>
        <rect x="4.5" y="4.5" width="103" height="96" rx="23" fill="url(#face)"
          stroke="#FFF" stroke-opacity=".5" stroke-width="3"/>
        """);

    /// <summary>The dark side of a button, which the face sinks onto.</summary>
    public static Sprite Lip(Color color) => Draw("lip", color, 112, 96, "40 40 40 40", static color => $"""
        <rect x="1" y="5" width="110" height="91" rx="35" opacity=".22"/>
        <rect x="1.5" y="1.5" width="109" height="89" rx="32" fill="{Shade(color, 0.26f)}"
          stroke="{Shade(color, 0.58f)}" stroke-width="3"/>
        """);

    /// <summary>
    /// The front of a button, laid over Lip. Its dark outline runs only over the top and down to y
    /// 54, which leaves the lower edge open toward the lip. The slice keeps 48 at the sides and 34
    /// at top and bottom, so of 128 by 88 only the middle 32 by 20 stretches; the small highlight
    /// at (24, 19) lies in a corner and keeps its shape.
    /// </summary>
    public static Sprite Face(Color color) => Draw("face", color, 128, 88, "48 34 48 34", static color => $"""
        {Ramp("face", Bright(color, 0.3f), Shade(color, 0.02f))}{Fade("gloss", 0.42f, 0.06f)}
        <path d="M1.5 54V33A32 32 0 0 1 33 1.5H95A32 32 0 0 1 126.5 33V54" fill="none"
          stroke="{Shade(color, 0.58f)}" stroke-width="3"/>
        <rect x="3" y="3" width="122" height="84" rx="30" fill="url(#face)"/>
        <rect x="4.5" y="4.5" width="119" height="81" rx="28.5" fill="none" stroke="#FFF" stroke-opacity=".25" stroke-width="3"/>
        <path d="M10 34A24 25 0 0 1 34 9H94A24 25 0 0 1 118 34Q118 44 106 44H22Q10 44 10 34Z" fill="url(#gloss)"/>
        <ellipse cx="24" cy="19" rx="8" ry="4.5" transform="rotate(-35 24 19)" fill="#FFF" opacity=".75"/>
        """);

    /// <summary>
    /// Has no slice, so it is meant for square sizes. Radius 46.5 plus half the stroke of 3 makes
    /// 48, which just fills the 96 square.
    /// </summary>
    public static Sprite DiscLip(Color color) => Draw("disc lip", color, 96, 96, null, static color => $"""
        <circle cx="48" cy="48" r="46.5" fill="{Shade(color, 0.26f)}" stroke="{Shade(color, 0.58f)}" stroke-width="3"/>
        """);

    /// <summary>
    /// The outline is an arc over the upper half only, between radius 45 and 48. The face ends at
    /// 45, so along the lower half that ring stays clear and a DiscLip behind it shows through.
    /// </summary>
    public static Sprite Disc(Color color) => Draw("disc", color, 96, 96, null, static color => $"""
        {Ramp("face", Bright(color, 0.3f), Shade(color, 0.02f))}{Fade("gloss", 0.55f, 0.04f)}
        <path d="M1.5 48A46.5 46.5 0 0 1 94.5 48" fill="none" stroke="{Shade(color, 0.58f)}" stroke-width="3"/>
        <circle cx="48" cy="48" r="45" fill="url(#face)"/>
        <circle cx="48" cy="48" r="43.5" fill="none" stroke="#FFF" stroke-opacity=".25" stroke-width="3"/>
        <ellipse cx="48" cy="29" rx="31" ry="21" fill="url(#gloss)"/>
        """);

    /// <summary>A glossy rod with round ends: the filling of a bar, or a badge.</summary>
    public static Sprite Pill(Color color) => Draw("pill", color, 80, 40, "20 19 20 19", static color => $"""
        {Ramp("face", Bright(color, 0.3f), Shade(color, 0.06f))}
        <rect x="1" y="1" width="78" height="38" rx="19" fill="url(#face)" stroke="{Shade(color, 0.45f)}" stroke-width="2"/>
        <rect x="11" y="6" width="58" height="9" rx="4.5" fill="#FFF" opacity=".42"/>
        """);

    /// <summary>
    /// The left tail is drawn once and mirrored by x → 280 - x, so its outer tip at 4 lands at 276.
    /// The band comes after the tails to cover their inner ends. Tails and folds reach x 84, inside
    /// the side borders of 110, so a wider ribbon stretches only the plain 60 in the middle. The
    /// vertical borders leave just 2 of 124 to stretch, so it suits its drawn height.
    /// </summary>
    public static Sprite Ribbon(Color color) => Draw("ribbon", color, 280, 124, "110 61 110 61", static color => $"""
        {Ramp("band", Bright(color, 0.2f), Shade(color, 0.06f))}
        <g id="tail" stroke="{Shade(color, 0.62f)}" stroke-width="4" stroke-linejoin="round">
          <path d="M84 36H4L26 77 4 118H84Z" fill="{Shade(color, 0.2f)}"/>
          <path d="M48 94 84 118V94Z" fill="{Shade(color, 0.5f)}"/>
        </g>
        <use href="#tail" transform="matrix(-1 0 0 1 280 0)"/>
        <rect x="84" y="90" width="112" height="16" opacity=".18"/>
        <rect x="46" y="2" width="188" height="96" rx="12" fill="url(#band)" stroke="{Shade(color, 0.62f)}" stroke-width="4"/>
        <path d="M48 13H232M48 87H232" stroke="{Gold.Lighter(0.2f)}" stroke-width="3"/>
        <rect x="48" y="15" width="184" height="32" fill="#FFF" opacity=".1"/>
        """);

    /// <summary>
    /// The opacity thins only the glass; the gold rim stays solid. It is not part of the cache key,
    /// so each opacity needs a name of its own. It comes as text and goes into the SVG unchanged.
    /// </summary>
    private static Sprite Glass(string name, string opacity) => Draw(name, Night, 96, 96, "34 34 34 34", _ => $"""
        {Ramp("glass", Dusk, Night)}{Ramp("gold", Gold.Lighter(0.3f), Shade(Gold, 0.2f))}
        <rect x="1" y="1" width="94" height="94" rx="31" fill="url(#glass)" fill-opacity="{opacity}"
          stroke="{Night.Darker(0.5f)}" stroke-width="2"/>
        <rect x="3.5" y="3.5" width="89" height="89" rx="28.5" fill="none" stroke="url(#gold)" stroke-width="3"/>
        """);

    // A pale surface would turn grey in the shade; it takes on the colour of the wood instead.
    private static Color Warm(Color color, float depth) =>
        color == Cream || color == Sand ? Color.Lerp(Sand, Bright(Wood, 0.2f), depth * 1.4f) : Shade(color, depth);

    /// <summary>
    /// Fills with the gradient "gold", so the drawing that uses it must also define a Ramp of that
    /// id, as Board does.
    /// </summary>
    private static string Stud(int x, int y) =>
        $"""<circle cx="{x}" cy="{y}" r="5" fill="url(#gold)" stroke="{Ink}" stroke-width="2"/>""";

    /// <summary>
    /// Setting x2 to 0 and y2 to 1 turns SVG's default left-to-right gradient into one from top to
    /// bottom. It spans the box of the shape it fills, not the whole picture, so one ramp fits
    /// shapes of different heights. The colours go in through their own text form, which must be
    /// one that SVG reads.
    /// </summary>
    private static string Ramp(string id, Color top, Color bottom) => $"""
        <linearGradient id="{id}" x2="0" y2="1">
          <stop stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/>
        </linearGradient>
        """;

    /// <summary>
    /// White throughout; only the opacity changes. The numbers are formatted invariantly because a
    /// culture with a decimal comma would write 0.42 as "0,42", which SVG does not read as a
    /// number.
    /// </summary>
    private static string Fade(string id, float top, float bottom) => FormattableString.Invariant($"""
        <linearGradient id="{id}" x2="0" y2="1">
          <stop stop-color="#FFF" stop-opacity="{top}"/><stop offset="1" stop-color="#FFF" stop-opacity="{bottom}"/>
        </linearGradient>
        """);

    /// <summary>
    /// The colour is passed on to the content function, so that most callers can use static lambdas
    /// and the shapes match the key. A null slice, as the discs have, leaves the data-slice
    /// attribute empty. When two threads ask for the same new key at once, both may draw it, but
    /// only one sprite is kept and both receive that one.
    /// </summary>
    private static Sprite Draw(string name, Color color, int width, int height, string? slice, Func<Color, string> content) =>
        Drawn.GetOrAdd((name, color), _ => Sprite.FromSvg(name, $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" data-slice="{slice}">{content(color)}</svg>
            """));
}
