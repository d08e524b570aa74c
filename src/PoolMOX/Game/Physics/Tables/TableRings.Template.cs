/*
 * Builds the ring target of a lucky shot as an inactive object under the table, with two clips
 * that start on their own when it is switched on. One clip turns the lights without end, the other
 * grows the rings one after another.
 */
namespace PoolMOX.Game.Physics;

public sealed partial class TableRings
{
    private const float RingGrowSeconds = 0.35f, RingDelaySeconds = 0.07f, LightsTurnSeconds = 40;

    /// <summary>The rings on that table, hidden. Whenever they are shown they grow from the centre outwards.</summary>
    internal static TableRings Build(SceneObject table)
    {
        var root = new SceneObject("Rings", table) { Active = false };
        var rings = new TableRings
        {
            whiteSprite = root.AddSprite("lucky_ring_white", TableOrder.Print),
            buleSprite = root.AddSprite("lucky_ring_blue", TableOrder.Print),
            redSprite = root.AddSprite("lucky_ring_red", TableOrder.Print),
            yellowSprite = root.AddSprite("lucky_ring_yellow", TableOrder.Print),
        };
        // A child of the white ring, so the lights grow with it and are hidden with it.
        var lights = rings.whiteSprite.Object.AddSprite("lucky_ring_lights", TableOrder.Print);
        var turn = new Clip("turn", LightsTurnSeconds) { Loop = true }.Angle(lights, (0, 0), (LightsTurnSeconds, -360));
        var grow = Growing(rings.yellowSprite, rings.redSprite, rings.buleSprite, rings.whiteSprite);
        rings.lightAnimator = lights.Object.Add(new ClipPlayer(turn) { PlayOnEnable = turn.Name });
        rings.ringsAnimator = root.Add(new ClipPlayer(grow) { PlayOnEnable = grow.Name });
        return root.Add(rings);
    }

    private static Clip Growing(params SpriteRenderer[] rings)
    {
        // With four rings the clip lasts 0.35 + 4 × 0.07 = 0.63 s. Yellow starts at 0 and white at
        // 0.21, done by 0.56.
        var clip = new Clip("grow", RingGrowSeconds + RingDelaySeconds * rings.Length);
        foreach (var (place, ring) in rings.Index())
            clip.Scale(ring, (place * RingDelaySeconds, 0), (place * RingDelaySeconds + RingGrowSeconds, 1, Ease.OutBack));
        return clip;
    }
}
