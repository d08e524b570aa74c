/*
 * Builds the finger's object in code: a shadow and a ring beside a hand that holds an open and a
 * closed sprite, with one ClipPlayer on top to drive them. The clip names come from the fields
 * that TakeBallFinger plays by, so both sides stay in step.
 */
using PoolMOX.Game.Physics;

namespace PoolMOX.Game.Battle;

public sealed partial class TakeBallFinger
{
    /// <summary>A gloved hand with the ball's place between its finger and thumb. With no clip playing, it grips.</summary>
    public static ClipPlayer Template()
    {
        const float GripAt = 0.14f, GripSeconds = 0.3f, IdleSeconds = 0.8f;
        var top = new SceneObject(EFFECT_TAKE_AWAY_BALL);
        var shadow = top.AddSprite("finger_closed", TableOrder.CueShadow, color: Color.Black.WithAlpha(0.25f));
        var hand = new SceneObject("Hand", top);
        var open = hand.AddSprite("finger_open", TableOrder.Sign);
        var closed = hand.AddSprite("finger_closed", TableOrder.Sign);
        var ring = top.AddSprite("fx_ring", TableOrder.Marker, color: Color.White.WithAlpha(0));
        shadow.Object.LocalPosition = new(0.08f, -0.1f, 0);
        open.Object.Active = false;

        // In the grip clip the sprites swap at 0.14 s, just as the hand is at its smallest, 0.94.
        // The ring's extra key at 0.13 s keeps it invisible until then, so it flashes to 0.9
        // instead of fading in.
        return top.Add(new ClipPlayer(
            new Clip(Idle, IdleSeconds)
                .Shown(open, from: 0)
                .Shown(closed, from: 0, until: 0)
                .Scale(hand, (0, 1.15f))
                .Angle(hand, (0, 0), (0.3f, 10, Ease.InOutSine), (IdleSeconds, 0, Ease.InOutSine)),
            new Clip(Down, GripSeconds)
                .Shown(open, from: 0, until: GripAt)
                .Shown(closed, from: GripAt)
                .Scale(hand, (0, 1.15f), (GripAt, 0.94f, Ease.InQuad), (GripSeconds, 1, Ease.OutQuad))
                .Scale(ring, (GripAt, 0.3f), (GripSeconds, 0.9f, Ease.OutQuad))
                .Alpha(ring, (GripAt - 0.01f, 0), (GripAt, 0.9f), (GripSeconds, 0))));
    }
}
