namespace PoolMOX.Game.Battle;

/// <summary>Where a battle stands, as announced on the event bus.</summary>
public enum BattleState
{
    NoStart,
    Start,
    RoundStart,
    RoundShot,
    RoundEnd,
    Finished,
    RollBackStart,
    RollBackEnd,
}
