using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI;

/// <summary>A hand that slides to and fro, its fingertip on its object's position, to show where to tap.</summary>
public sealed class GuideHand : Component
{
    private const float SlideSeconds = 0.8f;
    private static readonly Vector3 FarPoint = new(22, -22, 0);

    public SceneObject guideTrans = null!;

    private Vector3 restPoint;

    /// <summary>The hand alone, with its pivot on its fingertip.</summary>
    public static Image Picture() => Art("guide_hand").Set(hand => hand.Pivoted(hand.Sprite!.Pivot));

    public static GuideHand Template()
    {
        var hand = new GuideHand { guideTrans = Group(Picture()) };
        return Group(hand.guideTrans).Named(nameof(GuideHand)).OutOfLine().Add(hand);
    }

    public void DoGuideAni()
    {
        guideTrans.KillTweens();
        guideTrans.LocalPosition = restPoint;
        guideTrans.MoveLocalTo(FarPoint, SlideSeconds).Eased(Ease.Linear).Loops(Tween.Forever, yoyo: true);
    }

    public void DoHideAni()
    {
        if (!guideTrans.IsAlive())
            return;
        guideTrans.Active = false;
        guideTrans.KillTweens();
    }

    protected override void OnCreate() => restPoint = guideTrans.LocalPosition;

    protected override void OnEnable() => DoGuideAni();

    protected override void OnDestroy() => DoHideAni();
}
