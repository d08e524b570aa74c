namespace PoolMOX.Game.Data;

/// <summary>One finished battle, as the difficulty rules see it.</summary>
public sealed class HistoryPlayDataModel
{
    public int LevelIndex;

    /// <summary>The level's difficulty tier.</summary>
    public int LevelLv;

    /// <summary>Targets potted for each shot, in per cent.</summary>
    public double ScoreRate;

    /// <summary>0 for a win, 1 for a loss.</summary>
    public int DeadTimes;

    public bool IsAllCombo;
}
