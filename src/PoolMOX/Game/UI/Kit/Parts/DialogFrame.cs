namespace PoolMOX.Game.UI;

/// <summary>The parts of a dialog that a screen may need to reach.</summary>
public sealed class DialogFrame : Component
{
    public Image Ribbon { get; set; } = null!;

    public Button? CloseButton { get; set; }
}
