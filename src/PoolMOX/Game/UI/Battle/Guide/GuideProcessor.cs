namespace PoolMOX.Game.UI.Battle;

/// <summary>Leads the player through the tutorial's shot.</summary>
public sealed class GuideProcessor : Component
{
    public void StopAllAnim() => this.KillTweens();
}
