namespace PoolMOX.Game.UI;

/// <summary>Keeps a filling and a knob at the value of the slider on its object.</summary>
public sealed class SliderLook(Image fill, Image knob) : Component
{
    protected override void OnLateFrame()
    {
        fill.FillAmount = Object.Require<Slider>().Share;
        knob.Rect.AnchoredPosition = new(fill.FillAmount * Rect.Width, 0);
    }
}
