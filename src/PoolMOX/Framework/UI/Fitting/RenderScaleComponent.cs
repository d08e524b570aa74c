/*
 * Starts a slider at the current render scale, then passes each change on to the label and the
 * screen.
 */
namespace PoolMOX.Framework.UI;

/// <summary>A slider for trying render scales by hand. The choice is not saved.</summary>
public sealed class RenderScaleComponent : Component
{
    private const float SmallestScale = 0.5f, LargestScale = 2;

    public Slider Slider = null!;
    public Label CurrentScale = null!;

    protected override void OnFirstFrame()
    {
        InitSlider();
        CurrentScale.Text = $"{Slider.Value}";
    }

    private void InitSlider()
    {
        (Slider.Min, Slider.Max) = (SmallestScale, LargestScale);
        Slider.Value = Screen.RenderScale;
        // Attached after the range and value are set, so the setup does not write back to the
        // screen.
        Slider.Changed += scale =>
        {
            CurrentScale.Text = $"{Math.Round(scale, 2)}";
            Screen.RenderScale = scale;
        };
    }
}
