/*
 * Turns a vertical pull into a shot power from 0 to 1 and reports it over the event bus. A press
 * or drag is measured inside the fill's box and goes through PullTo to UpdateValue, which stores
 * the value, moves the picture and sends the change. Letting go sends either a shot or a touch-up,
 * then resets the slider silently. Show and Hide slide the whole control relative to the position
 * it had on creation.
 */
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The slider that is pulled down to draw the cue back, and let go to shoot.</summary>
public sealed partial class PowerSlider : Component, IPressHandler, IDragHandler, IReleaseHandler
{
    /// <summary>A release below this power calls the shot off.</summary>
    public const float LeastShotPower = 0.05f;

    /// <summary>How far the handle travels.</summary>
    public const float height = 438;

    private const float LeastStep = 0.01f;
    private const float SlideSeconds = 0.3f, TipFadeSeconds = 0.3f;
    private const float HideDistance = 200;

    public UIRect holderTransform = null!;
    public UIRect handleRtf = null!;

    /// <summary>Where touches are measured: y runs from 0 at its bottom to <see cref="height"/> at its top.</summary>
    public UIRect fillRtf = null!;

    public FadeGroup powerTip = null!;
    public Label powerTipLabel = null!;
    public Image fillImage = null!;

    private Image tube = null!;
    private Vector2 initPos;
    /// <summary>
    /// Points off the right edge by default, and is turned to the left in OnCreate for the
    /// left-hand layout.
    /// </summary>
    private Vector2 _hideOffset = new(HideDistance, 0);
    private bool isDraging;

    /// <summary>
    /// Tells a pull from a mere press: each press clears it and the first accepted drag sets it.
    /// </summary>
    public bool isMoved { get; private set; }

    public bool _intracable { get; private set; } = true;

    public Vector2 startPos { get; private set; }

    public float _silderValue { get; private set; }

    public void SetInteractable(bool interactable) => _intracable = interactable;

    public void Show()
    {
        UpdateValue(0, false);
        SlideTo(initPos);
    }

    public void Hide(Action? onComplete = null) => SlideTo(initPos + _hideOffset).OnComplete(() => onComplete?.Invoke());

    /// <summary>
    /// Without the event flag only the picture and the stored value change, which lets Show and
    /// OnRelease reset the slider unheard.
    /// </summary>
    public void UpdateValue(float value, bool bDispatchEvent)
    {
        value = Scalar.Clamp01(value);
        // Changes of 0.01 or less are dropped, so a trembling finger sends no stream of events.
        // The comparison is with the last accepted value, so slow movement still adds up until it
        // counts.
        if (MathF.Abs(value - _silderValue) <= LeastStep)
            return;
        fillImage.FillAmount = _silderValue = value;
        // The handle hangs from the top, so a value of 0.5 puts it at -219 of its 438 units.
        handleRtf.AnchoredPosition = new(0, -value * height);
        if (!bDispatchEvent)
            return;
        powerTipLabel.Text = $"{(int)MathF.Round(PhysicConfig.current.MaxPower * value)}";
        EventBus.Dispatch(EventBusConstant.UIBattlePowerChange, UITouchState.TouchMove, value);
    }

    public void SetOperateAreaInLeft() => Run(RestyleForLeftHand());

    public void OnPress(PointerEvent pointer)
    {
        if (!_intracable)
            return;
        (isDraging, isMoved, startPos) = (true, false, pointer.LocalIn(fillRtf.Object));
        // The press itself already sets the power by where it lands, before any drag.
        PullTo(startPos);
        powerTip.SetActive(true);
        powerTip.Alpha = 0;
        FadeTip(1);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!_intracable || !isDraging)
            return;
        isMoved = true;
        PullTo(pointer.LocalIn(fillRtf.Object));
    }

    public void OnRelease(PointerEvent pointer)
    {
        if (!_intracable)
            return;
        // The event carries the stored value, so it has to go out before the reset below. A
        // cancelled touch never shoots, however far the cue was drawn.
        if (_silderValue >= LeastShotPower && !pointer.IsCancelled)
            EventBus.Dispatch(EventBusConstant.UIBattleShoot, _silderValue);
        else
            EventBus.Dispatch(EventBusConstant.UIBattlePowerChange, UITouchState.TouchUp, _silderValue);
        UpdateValue(0, false);
        FadeTip(0).OnComplete(() => powerTip.SetActive(false));
    }

    protected override void OnCreate()
    {
        // Taken before any slide, since Show and Hide both count from this position.
        initPos = holderTransform.AnchoredPosition;
        if (DataBase.System.IsOperateAreaInLeft)
            _hideOffset = new(-HideDistance, 0);
    }

    /// <summary>
    /// Pulling down raises the power: y 438 gives 0, y 219 gives 0.5, and points beyond either end
    /// are clamped later.
    /// </summary>
    private void PullTo(Vector2 point) => UpdateValue(1 - point.Y / height, true);

    private Tween SlideTo(Vector2 position)
    {
        // Ends a slide still under way, so that two tweens do not pull the control to different
        // places.
        holderTransform.Object.KillTweens();
        return holderTransform.Object.MoveAnchoredTo(position, SlideSeconds);
    }

    private Tween FadeTip(float alpha)
    {
        Tween.Kill(powerTip);
        return powerTip.FadeTo(alpha, TipFadeSeconds);
    }

    private async Flow RestyleForLeftHand()
    {
        // Pivot and anchor move to the left corner together, before the wait for the atlas that
        // holds the mirrored art.
        Rect.SetAnchor(Rect.Pivot = Anchor.BottomLeft);
        var atlas = await AssetStore.Load<Atlas>("Battle");
        tube.ImageSizeFit(atlas.Find("main_game_6_left"));
        powerTip.Rect.SetAnchor(Anchor.TopRight);
        powerTip.Rect.Pivot = Anchor.Left;
        powerTip.Object.Require<Image>().Sprite = atlas.Find("power_tip_left");
        // The bubble now points the other way, so the number's shift changes sign as well.
        powerTipLabel.At(TipLabelShift, 0);
        AssetStore.Release(atlas);
    }
}
