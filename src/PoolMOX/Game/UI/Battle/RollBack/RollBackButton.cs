namespace PoolMOX.Game.UI;

/// <summary>The HUD's undo button.</summary>
public sealed class RollBackButton : Component;
