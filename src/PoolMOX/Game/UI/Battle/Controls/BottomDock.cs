using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The place of a control along the bottom of the screen, from which it slides down out of sight.</summary>
internal sealed class BottomDock
{
    private const float SlideSeconds = 0.2f;
    private const float LeftHandShift = 60;

    private readonly SceneObject control;
    private readonly Vector2 initPos;
    private readonly float offsetY;

    /// <summary>Takes the control's present position as the shown one.</summary>
    public BottomDock(ISceneNode node)
    {
        control = node.Object;
        initPos = control.Rect.AnchoredPosition * new Vector2(1, Screen.Height / GameConstant.DESIGN_HEIGHT);
        offsetY = -(initPos.Y + control.Rect.Height);
    }

    /// <summary>Moves a control aside for the left-hand layout.</summary>
    public static void ShiftForLeftHand(UIRect rect) => rect.AnchoredPosition += new Vector2(LeftHandShift, 0);

    public Tween SlideIn() => SlideTo(initPos);

    public Tween SlideOut() => SlideTo(initPos + new Vector2(0, offsetY));

    private Tween SlideTo(Vector2 position)
    {
        control.KillTweens();
        return control.MoveAnchoredTo(position, SlideSeconds);
    }
}
