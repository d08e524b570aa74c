namespace PoolMOX.Game.Battle;

/// <summary>A coin on the table, which a ball collects by rolling over it.</summary>
public sealed class PoolCoinItem : Component;
