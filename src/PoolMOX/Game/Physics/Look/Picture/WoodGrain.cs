namespace PoolMOX.Game.Physics;

/// <summary>A wood texture: light and dark fibres that wander along a board, over whatever colour the board has.</summary>
/// <param name="Fibres">How many lie side by side in one unit of width.</param>
/// <param name="Wander">How far they stray from straight.</param>
/// <param name="Wavelength">The length of their longest wave.</param>
/// <param name="Contrast">The opacity of the darkest of them.</param>
public sealed record WoodGrain(float Fibres, float Wander, float Wavelength, float Contrast)
{
    public const string Oak = "Wood_Oak", Walnut = "Wood_Walnut", Burl = "Wood_Burl";

    private const int PointsPerWave = 10;

    public static IReadOnlyDictionary<string, WoodGrain> All { get; } = new Dictionary<string, WoodGrain>
    {
        [Oak] = new(Fibres: 17, Wander: 0.07f, Wavelength: 13, Contrast: 0.28f),
        [Walnut] = new(Fibres: 15, Wander: 0.13f, Wavelength: 11, Contrast: 0.42f),
        [Burl] = new(Fibres: 13, Wander: 0.15f, Wavelength: 6, Contrast: 0.3f),
    };

    /// <summary>Draws the fibres of a board that lies along x, centred on the origin.</summary>
    internal void Draw(SvgWriter svg, Vector2 half, Vector2 tile, int seed)
    {
        var random = new Random(seed);
        var wavelength = Wavelength / tile.X;
        var steps = (int)MathF.Ceiling(2 * half.X / wavelength * PointsPerWave);
        var along = Enumerable.Range(0, steps + 1).Select(step => Scalar.Mix(-half.X, half.X, step / (float)steps)).ToArray();
        var spacing = 1 / (Fibres * tile.Y);
        for (var across = -half.Y; across < half.Y; across += spacing * Scalar.Mix(0.4f, 1.6f, random.NextSingle()))
        {
            var (width, phase) = (Scalar.Mix(0.015f, 0.085f, random.NextSingle()) / tile.Y, random.NextSingle() * MathF.Tau);
            var strength = Contrast * Scalar.Mix(0.35f, 1, random.NextSingle());
            var colour = random.Next(4) == 0 ? Color.Hex(0xFFE2B8, strength / 2) : Color.Hex(0x1E0A02, strength);
            var fibre = along.Select(x => Edge(x, 1)).Concat(Enumerable.Reverse(along).Select(x => Edge(x, -1)));
            svg.Fill(SvgWriter.Path(fibre), colour);

            // Neighbours share their waves, shifted a little, so that fibres bunch and spread without crossing.
            Vector2 Edge(float x, int side)
            {
                var turn = x / wavelength * MathF.Tau + seed;
                var stray = 0.7f * MathF.Sin(turn + across * 2.6f) + 0.3f * MathF.Sin(turn * 2.3f - across * 4);
                return new(x, across + Wander * stray + side * width / 4 * (1 + MathF.Sin(turn * 1.3f + phase)));
            }
        }
    }
}
