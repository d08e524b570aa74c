/*
 * Lays out a guide's words and finger, and starts the finger's swing once GuideMaskComponent has
 * put the view on a mask.
 */
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The words and the moving finger on a guide mask.</summary>
public sealed class GuideChildView : Component
{
    private const float PointSeconds = 0.8f;

    public SceneObject GuideFinger = null!;

    public static GuideChildView Template(string term, Vector2 fingerStart, float fingerAngle = 130, float wordsY = -150)
    {
        var finger = GuideHand.Picture().Turned(fingerAngle).At(fingerStart);
        // One order above the lifted target, 3 against 2, so the finger is drawn over the button
        // it points at.
        return Layer(Toast(Term(term)).At(0, wordsY), finger)
            .Having(new NestedCanvas { Order = GuideMaskComponent.LiftedOrder + 1 })
            .Add(new GuideChildView { GuideFinger = finger.Object });
    }

    public void Init(SceneObject target)
    {
        Rect.Stretch();
        // A tween left from an earlier Init would pull the finger along with the new one.
        GuideFinger.KillTweens();
        GuideFinger.MoveTo(target.Position with { Z = 0 }, PointSeconds).Eased(Ease.Linear).Loops(Tween.Forever, yoyo: true);
    }
}
