/*
 * Lets the player place the aim dot on a large ball and publishes the result as
 * UIBattleSpinChange, a vector no longer than 1. OnOpen starts from the spin in the SpinViewModel,
 * presses and drags pass through SpinAt into SetSpinPoint, and a release closes the view after a
 * short delay. OnClose publishes the last spin, so listeners get the final value whichever way the
 * view was closed.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The large cue ball on which the player picks where the cue will strike.</summary>
public sealed class SpinView : ViewComp, IPressHandler, IDragHandler, IReleaseHandler
{
    /// <summary>How far from the ball's centre a full spin lies.</summary>
    public const float radiu = 200;

    /// <summary>
    /// Keeps the view open briefly after a release, so the player sees where the dot landed and can
    /// still press again.
    /// </summary>
    private const float LingerSeconds = 0.15f;
    /// <summary>
    /// DoAniToPoint multiplies this by the point's length: a spin of 0.5 takes 0.4 seconds.
    /// </summary>
    private const float SecondsPerFullSpin = 0.8f;

    public UIRect aimDot = null!;
    public UIRect ball = null!;

    private Tween? delayedClose;

    public Vector2 currentSpin { get; private set; }

    public static SceneObject Template() => Popup<SpinView>(view => Group(
        Plate(600, 800).Set(plate => plate.BorderScale = 1.5f),
        Ribbon(Term("Spin_Title"), Theme.Second).At(0, 384),
        Term("Spin_Follow", Theme.Number with { Color = Theme.Gold }).At(0, 270),
        Term("Spin_Draw", Theme.Number with { Color = Theme.Gold }).At(0, -270),
        (view.ball = Art("spin_ball").Blocking().Rect).Object.With((view.aimDot = Art("spin_dot").Rect).Object),
        Term("Spin_Hint", Theme.Caption).Wrapped().At(0, -344)),
        view => view.OnBackgroundClick);

    /// <summary>Moves the dot from the centre to the point; a negative time stands for one that suits the distance.</summary>
    public void DoAniToPoint(Vector2 point, float aniTime = -1, Action? action = null) =>
        Tween.Of(this, aniTime < 0 ? SecondsPerFullSpin * point.Length() : aniTime, share => SetSpinPoint(point * share, true))
            .Eased(Ease.Linear).OnComplete(() => action?.Invoke());

    public void OnBackgroundClick()
    {
        EventManager.INSTANCE.LogButtonClick(ButtonPlace.close_button, ViewId.SpinView, "");
        EventBus.Dispatch(EventBusConstant.Audio_BtnClick);
        Close();
    }

    public void OnPress(PointerEvent pointer)
    {
        // A new press within the linger time cancels the pending close, or the view would vanish
        // under the finger.
        delayedClose?.Kill();
        // Sent without an event: if no drag follows, listeners hear of this spin from OnClose.
        SetSpinPoint(SpinAt(pointer), false);
    }

    public void OnDrag(PointerEvent pointer)
    {
        // A drag that began on the veil comes here too.
        if (pointer.Pressed == ball.Object)
            SetSpinPoint(SpinAt(pointer), true);
    }

    public void OnRelease(PointerEvent pointer) => delayedClose = Tween.Delay(LingerSeconds, Close).For(this);

    protected override void OnOpen()
    {
        Event.Register(EventBusConstant.BattleTimeUp, Close);
        // Without a SpinViewModel the dot starts at the centre.
        SetSpinPoint((ViewModel as SpinViewModel)?.spin ?? default, false);
    }

    protected override void OnClose()
    {
        EventBus.Dispatch(EventBusConstant.UIBattleSpinChange, currentSpin);
        // Closing by a background click or by time up can come while a delayed close is still
        // pending.
        delayedClose?.Kill();
    }

    /// <summary>
    /// Turns the pointer's place on the ball into a share of the radius and holds it to the rim:
    /// 100 units right of the centre gives (0.5, 0), while 300 gives 1.5, which is normalised to
    /// (1, 0).
    /// </summary>
    private Vector2 SpinAt(PointerEvent pointer) =>
        pointer.LocalIn(ball.Object) / radiu is var spin && spin.Length() > 1 ? spin.Normalized() : spin;

    private void SetSpinPoint(Vector2 spin, bool withEvent)
    {
        currentSpin = spin;
        aimDot.AnchoredPosition = spin * radiu;
        if (withEvent)
            EventBus.Dispatch(EventBusConstant.UIBattleSpinChange, spin);
    }
}
