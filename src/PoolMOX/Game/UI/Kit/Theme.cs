namespace PoolMOX.Game.UI;

/// <summary>The game's colours, text styles and spacing.</summary>
public static class Theme
{
    public const float Gap = 22;
    public const float SmallGap = 10;
    public const float DialogWidth = 640;

    /// <summary>The width that a dialog leaves for its content.</summary>
    public const float ContentWidth = 540;

    public const float ButtonWidth = 400;
    public const float ButtonHeight = 104;

    /// <summary>The height of the bars across the top and the bottom of a battle's panel, which end just short of the table.</summary>
    public const float HudBarHeight = 124;

    public static readonly Color Night = Color.Hex(0x101B33);
    public static readonly Color Dusk = Color.Hex(0x22365E);
    public static readonly Color Cream = Color.Hex(0xFFF4DC);
    public static readonly Color Sand = Color.Hex(0xF1DCB0);
    public static readonly Color Wood = Color.Hex(0x7A4420);
    public static readonly Color Ink = Color.Hex(0x4A2510);
    public static readonly Color Gold = Color.Hex(0xF6C453);
    public static readonly Color Cloth = Color.Hex(0x178A52);

    /// <summary>Going on: play, continue, collect.</summary>
    public static readonly Color Go = Color.Hex(0x3CB44B);

    /// <summary>The second choice.</summary>
    public static readonly Color Second = Color.Hex(0x2F8FE0);

    /// <summary>Whatever shows an ad.</summary>
    public static readonly Color Ad = Color.Hex(0xF59422);

    public static readonly Color Danger = Color.Hex(0xE0453A);

    /// <summary>Bosses and crowns.</summary>
    public static readonly Color Royal = Color.Hex(0x8A4BD6);

    public static readonly Color Muted = Color.Hex(0x8C93A6);

    /// <summary>What a control that cannot be pressed now is tinted with: dark and cool, so that it reads as off at a glance.</summary>
    public static readonly Color Off = Color.Hex(0x6E7688);

    /// <summary>What lies between a pop-up and the screen behind it.</summary>
    public static readonly Color Veil = Color.Hex(0x070C1A, 0.74f);

    // Dark text, for cream.
    public static readonly TextStyle Heading = new(38, Ink) { Heavy = true };
    public static readonly TextStyle Body = new(30, Wood);
    public static readonly TextStyle Note = new(24, Wood.Lighter(0.12f));

    // Light, outlined text, for anything else.
    public static readonly TextStyle Banner = Outlined(76, Ink) with { Color = Gold.Lighter(0.25f) };
    public static readonly TextStyle Title = Outlined(48, Ink);
    public static readonly TextStyle Number = Outlined(34, Night);
    public static readonly TextStyle Caption = Outlined(26, Night);

    public static TextStyle Outlined(float size, Color outline) =>
        new(size, Color.White) { Heavy = true, OutlineColor = outline, Outline = 0.085f, Drop = 0.06f };

    /// <summary>Text to stand on a surface of that colour, outlined in its darkest shade.</summary>
    public static TextStyle On(Color surface, float size) => Outlined(size, Shade(surface, 0.6f));

    /// <summary>A darker form of the colour that grows richer, where mixing in black would make it muddy.</summary>
    public static Color Shade(Color color, float depth) => Color.Lerp(color, color * color, 0.55f).Darker(depth);

    /// <summary>A lighter form of the colour that keeps its glow, where mixing in white would make it chalky.</summary>
    public static Color Bright(Color color, float lift) => (color * new Color(1 + lift, 1 + lift, 1 + lift)).Lighter(lift / 4);
}
