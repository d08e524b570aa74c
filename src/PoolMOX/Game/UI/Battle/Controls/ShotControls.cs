namespace PoolMOX.Game.UI.Battle;

/// <summary>What the battles' panels share in handling their controls.</summary>
internal static class ShotControls
{
    /// <summary>A button that the battle's state gates must end its rest after a click before that state can change.</summary>
    public const float ClickRestSeconds = 0.2f;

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
