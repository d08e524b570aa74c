using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

public sealed partial class PowerSlider
{
    private const float Bottom = 304, FillBottom = 38, SlotBottom = 18;

    /// <summary>How far the tray behind the slider reaches past its tube, across and along.</summary>
    private const float TrayMargin = 14, TrayRim = 6;

    /// <summary>Keeps the read-out's number clear of its bubble's point.</summary>
    private const float TipLabelShift = 6;

    /// <summary>The slider, in its place at the right edge of a panel.</summary>
    public static PowerSlider Template()
    {
        var slider = new PowerSlider();
        slider.tube = Art("main_game_6");
        var body = Space(slider.tube.Rect.Width, slider.tube.Rect.Height).Named(nameof(PowerSlider))
            .Pivoted(Anchor.BottomRight).At(Anchor.BottomRight, 0, Bottom);
        slider.holderTransform = body.Rect;
        slider.fillImage = Art("power_fill").Set(fill => (fill.Fill, fill.FillAmount) = (FillKind.FromTop, 0));
        slider.fillRtf = Space(body.Rect.Width, height).Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, FillBottom - SlotBottom).Rect;
        slider.handleRtf = Space(body.Rect.Width, 0).At(Anchor.Top, 0, 0).With(
            Art("power_cue").Pivoted(Anchor.Top).At(0, 36),
            Art("power_grip"),
            slider.ReadOut()).Rect;

        // The cue sinks out of sight at the slot's lower end, while the read-out beside it stays whole.
        var slot = Layer(slider.fillRtf.Object.With(slider.fillImage, slider.handleRtf.Object))
            .Stretched(-100, 0, -100, SlotBottom).Having(new Mask());
        // The slider takes touches over its own box, in front of the tray, which swallows the rest.
        var tray = Tray().Stretched(-TrayMargin, -TrayRim, -TrayMargin, -TrayRim);
        return body.With(tray, slider.tube, Layer().Blocking(), slot).Add(slider);
    }

    private FadeGroup ReadOut() => powerTip = Art("power_tip").Pivoted(Anchor.Right).At(Anchor.TopLeft, 0, 0).Hidden()
        .With(powerTipLabel = Text("0", Theme.Number with { Size = 28 }).Within(54).At(-TipLabelShift, 0))
        .Object.Add<FadeGroup>();
}
