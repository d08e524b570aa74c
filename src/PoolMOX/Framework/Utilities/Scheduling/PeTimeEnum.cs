namespace PoolMOX.Framework.Utilities;

/// <summary>The unit of a scheduled task's delay.</summary>
public enum PeTimeEnum
{
    MILLISECOND = 0,
    SECOND = 1,
    MINUTE = 2,
    HOUR = 3,
    DAY = 4,
}
