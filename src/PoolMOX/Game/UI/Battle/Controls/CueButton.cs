using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The head of the slider's cue, which answers a click. It takes no press, so a pull may still begin on it.</summary>
public sealed class CueButton(Action onClick) : Component, IClickHandler
{
    private const float Height = 60;

    public static CueButton AddTo(PowerSlider slider, Action onClick)
    {
        var head = Space(slider.Rect.Width, Height).Named(nameof(CueButton)).At(Anchor.Top, 0, -Height / 2).Blocking();
        slider.Object.With(head);
        return head.Add(new CueButton(onClick));
    }

    public void OnClick(PointerEvent pointer) => onClick();
}
