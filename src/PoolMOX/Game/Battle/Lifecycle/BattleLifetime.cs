namespace PoolMOX.Game.Battle;

/// <summary>Owns the flows of one try at a level, so that none of them goes on into the next.</summary>
internal sealed class BattleLifetime : Component;
