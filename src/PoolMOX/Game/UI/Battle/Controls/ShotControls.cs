namespace PoolMOX.Game.UI.Battle;

/// <summary>What the panels do to their slider and wheel together.</summary>
internal static class ShotControls
{
    /// <summary>Slides both in and lets them be touched, or locks them and slides them out.</summary>
    public static void SetAvailable(PowerSlider slider, DegreeRotate wheel, bool available)
    {
        slider.SetInteractable(available);
        wheel.SetInteractable(available);
        if (available)
        {
            slider.Show();
            wheel.Show();
        }
        else
        {
            slider.Hide();
            wheel.Hide();
        }
    }
}
