namespace PoolMOX.Game.UI;

/// <summary>A groove with a filling.</summary>
public sealed class ProgressBar(Image fill) : Component
{
    public Image Fill => fill;
}
