using PoolMOX.Game.Physics;

namespace PoolMOX.Game.Presentation;

/// <summary>The game's tuning asset: the colours of the balls and the styles of the table.</summary>
public sealed class ScriptConfigData
{
    public const string Key = "ScriptConfigData";

    private static readonly Color Ivory = Color.Hex(0xFFFDF4), Black = Color.Hex(0x17171C), Steel = Color.Hex(0x9AA6B5);

    private static readonly Color[] Suit =
        [.. new[] { 0xF7C21B, 0x1F5FD0, 0xE0332B, 0x6B35B0, 0xF57A18, 0x14934A, 0x8E2230 }.Select(rgb => Color.Hex(rgb))];

    /// <summary>By ball id: the cue ball, the solids, the eight, the stripes, two spare ids and the barrier ball.</summary>
    public Color[] BallColors { get; init; } = [Ivory, .. Suit, Black, .. Suit, Ivory, Ivory, Steel];

    public Color[] BallTrackerColors => [.. BallColors.Select(colour => colour.Lighter(0.3f))];

    /// <summary>One for each league's landscape, in the leagues' order.</summary>
    public List<TableStyle> TableStyles { get; init; } =
    [
        new(0, 0, WoodGrain.Walnut, Color.Hex(0x8A4420), new(1, 1)),
        new(1, 50, WoodGrain.Oak, Color.Hex(0xB98548), new(1, 1)),
        new(2, -15, WoodGrain.Walnut, Color.Hex(0x8F3620), new(1.4f, 1.2f)),
        new(3, 28, WoodGrain.Burl, Color.Hex(0xB06C34), new(1, 1)),
        new(4, 60, WoodGrain.Oak, Color.Hex(0xB4BBC6), new(0.8f, 1.3f)),
        new(5, 196, WoodGrain.Walnut, Color.Hex(0x40292A), new(0.7f, 1)),
        new(6, 108, "", Color.Hex(0x252848), new(1, 1)),
        new(7, 74, WoodGrain.Burl, Color.Hex(0x74231F), new(1.3f, 1.2f)),
    ];
}
