using PoolMOX.Game.Data;

namespace PoolMOX.Game.Battle;

/// <summary>A scored battle's counters at the start of one round.</summary>
public record struct BattleRoundInfo
{
    public int currentShootId;
    public int hp;
    public BallEnum ballEnum;
    public int comboCount, maxComboCount;
    public bool isAllCombo;

    /// <summary>The player had ball in hand, and not from a prop.</summary>
    public bool isFreeBall;

    public int missCount, maxMissCount;

    /// <summary>The number of balls to pot, which changes when a group is chosen.</summary>
    public int targetBallCount;
}
