namespace PoolMOX.Game.UI;

/// <summary>Slides the knob of the toggle on its object, and lights the groove while it is on.</summary>
public sealed class SwitchLook(Image lit, Image knob) : Component
{
    private const float Travel = 36;
    private const float SlideSeconds = 0.12f;

    private float position;

    private float Wanted => Object.Require<Toggle>().IsOn ? 1 : 0;

    protected override void OnEnable() => Show(Wanted);

    protected override void OnFirstFrame() => Show(Wanted);

    protected override void OnLateFrame()
    {
        var step = Clock.RealDelta / SlideSeconds;
        Show(Math.Clamp(Wanted, position - step, position + step));
    }

    private void Show(float share)
    {
        lit.Alpha = position = share;
        knob.Rect.AnchoredPosition = new(Scalar.Mix(-Travel, Travel, share), 0);
    }
}
