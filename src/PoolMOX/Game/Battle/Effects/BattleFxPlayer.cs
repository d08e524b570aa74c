namespace PoolMOX.Game.Battle;

/// <summary>Plays the sounds and effects of the running battle.</summary>
public static class BattleFxPlayer
{
    public static void Initialize(BattleLogicBase battle) { }

    public static void Dispose() { }
}
