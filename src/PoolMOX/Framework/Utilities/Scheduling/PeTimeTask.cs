namespace PoolMOX.Framework.Utilities;

/// <summary>One scheduled task. Its times are milliseconds of game time.</summary>
internal sealed class PeTimeTask(int id, float destTime, Action? callBack, int count, float delay)
{
    public readonly int id = id;
    public float destTime = destTime;
    public readonly Action? callBack = callBack;
    public readonly float delay = delay;

    /// <summary>The runs left: 0 is as 1, and a negative count never ends.</summary>
    public int count = count;

    public bool isDispose;
}
