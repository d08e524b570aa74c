/*
 * Feeds BallShader with one ball's colour, markings and turn, and decides each late frame how the
 * ball is shown. On the cloth the picture copies its parent; once the parent is deeper than
 * ClothDepth, Sink moves and rolls the picture by itself, trailing the real ball while it shrinks
 * and darkens.
 */
using PoolMOX.Game.Presentation;

namespace PoolMOX.Game.Physics;

/// <summary>Draws its parent as a ball whose markings turn with it, and sinks it from sight once it is potted.</summary>
public sealed class BallLook(int id) : Component
{
    private const int LastSolid = 8, LastStripe = 15;
    private const int NumbersInRow = 4;
    private const float ClothDepth = PhysicConfig.BALL_RADIU, PitDepth = 3;
    private const float SinkSeconds = 0.3f, SunkScale = 0.76f, SunkLight = 0.5f;

    // A potted ball is rolled away as fast as it came; followed at this speed, it stays in sight long enough to be seen.
    private const float SunkSpeed = 2.6f;

    // Room around the ball for its smoothed edge.
    private const float Margin = 0.1f;

    private readonly Material material = new(BallShader.Program);
    private ShaderRenderer renderer = null!;
    private Vector3 shownAt;
    private Quaternion shownTurn = Quaternion.Identity;
    private float sunk;

    /// <summary>
    /// Id 0 and ids outside the ranges fall through to dots; 8 is still a solid, 9 the first
    /// stripe.
    /// </summary>
    private BallShader.Markings Markings => id switch
    {
        TableTemplates.BarrierBallId => BallShader.Markings.Steel,
        > 0 and <= LastSolid => BallShader.Markings.Solid,
        > LastSolid and <= LastStripe => BallShader.Markings.Stripe,
        _ => BallShader.Markings.Dots,
    };

    protected override void OnCreate()
    {
        renderer = Object.Add(new ShaderRenderer(material) { Size = new(1 + Margin), FacesCamera = true });
        material.Set("colour", AssetStore.Get<ScriptConfigData>(ScriptConfigData.Key).BallColors[id]);
        material.Set("markings", (float)Markings);
        material.Set("numbers", AssetStore.Get<Sprite>("table_ball_numbers"));
        // Column and row in a sheet four cells wide: id 9 gives column 1, row 2.
        material.Set("cell", new Vector2(id % NumbersInRow, id / NumbersInRow));
        OnLateFrame();
    }

    protected override void OnLateFrame()
    {
        var ball = Object.Parent!;
        // Greater z is deeper. Back on the cloth, sunk returns to 0, so a later pot starts afresh.
        if (ball.Position.Z > ClothDepth)
            Sink(ball.Position);
        else
            (sunk, shownTurn, Object.LocalPosition) = (0, ball.Rotation, Vector3.Zero);

        material.Set("turn", shownTurn);
        material.Set("ground", TableLook.AmbientGround);
        var light = Scalar.Mix(1, SunkLight, sunk);
        renderer.Color = new(light, light, light);
        renderer.Order = ball.Position.Z > ClothDepth ? TableOrder.PottedBall : TableOrder.Ball;
        Object.LocalScale = new(Scalar.Mix(1, SunkScale, sunk));
    }

    private void Sink(Vector3 place)
    {
        // On the first sinking frame shownAt is out of date, so the chase starts from the ball
        // itself.
        var from = sunk == 0 ? place : shownAt;
        shownAt = Vectors.MoveTowards(from, place, SunkSpeed * Clock.Delta);
        // The axis lies across the movement and the length is distance over radius, the angle in
        // radians: moving one radius turns the ball by 1.
        var roll = Vector3.Cross(-Vector3.UnitZ, shownAt - from) / PhysicConfig.BALL_RADIU;
        shownTurn = Quaternion.CreateFromAxisAngle(roll.Normalized(), roll.Length()) * shownTurn;
        // Takes at least SinkSeconds to reach 1, and never runs ahead of the real depth, which
        // counts as 1 at PitDepth.
        sunk = Math.Min(sunk + Clock.Delta / SinkSeconds, Scalar.InverseLerp(ClothDepth, PitDepth, place.Z));
        Object.Position = shownAt;
    }
}
