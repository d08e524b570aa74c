using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The wheel that is dragged sideways to turn the aim finely.</summary>
public sealed class DegreeRotate : Component, IDragHandler, IWheelHandler
{
    private const float ScrollPerPixel = -0.003f, TicksPerTurn = 15;
    private const float AimPerPixel = 0.0009f, LeastGain = 0.5f;

    /// <summary>The pixels of one drag event at which the response stops growing.</summary>
    private const float FastDrag = 50;

    private const float PixelsPerNotch = 10;

    public TextureView image = null!;

    /// <summary>The gain by the drag's speed: a slow hand picks a hair's breadth, and a quick one crosses a ball.</summary>
    public Curve powerCurve = new((0, 1), (0.2f, 4), (1, 12));

    private BottomDock dock = null!;
    private float offset;
    private int lastTick;

    public bool _intracable { get; private set; } = true;

    /// <summary>The wheel, in its place at the bottom of a panel.</summary>
    public static DegreeRotate Template()
    {
        var ribs = AssetStore.Get<Sprite>("aim_wheel");
        var wheel = new DegreeRotate { image = Space(ribs.Size.X, ribs.Size.Y).Add(new TextureView { Texture = ribs }) };
        return Space(336, 110).Named(nameof(DegreeRotate)).At(Anchor.Bottom, -30, 70).Blocking()
            .With(wheel.image, Art("aim_wheel_frame")).Add(wheel);
    }

    public void SetInteractable(bool interactable) => _intracable = interactable;

    public void Show() => dock.SlideIn();

    public void Hide() => dock.SlideOut();

    public void OnDrag(PointerEvent pointer) => Turn(pointer.Delta.X);

    public void OnWheel(PointerEvent pointer) => Turn(pointer.Wheel * PixelsPerNotch);

    protected override void OnCreate()
    {
        if (DataBase.System.IsOperateAreaInLeft)
            BottomDock.ShiftForLeftHand(Rect);
        dock = new BottomDock(this);
    }

    private void Turn(float pixels)
    {
        if (!_intracable)
            return;
        offset += pixels * ScrollPerPixel;
        if ((int)MathF.Round(offset * TicksPerTurn) is var tick && tick != lastTick)
        {
            AudioManager.PlayAudio("Audio_Battle_DegreeTick", 1);
            lastTick = tick;
        }
        image.UvRect = new(offset, 0, 1, 1);
        var gain = powerCurve.At(Scalar.Clamp01(MathF.Abs(pixels) / FastDrag)) + LeastGain;
        EventBus.Dispatch(EventBusConstant.UIBattleDegreeChange, gain * pixels * AimPerPixel);
    }
}
