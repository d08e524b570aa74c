namespace PoolMOX.Game.UI.Settlement;

/// <summary>The share, from 0 to 1, with which the reward slot draws each multiplier.</summary>
public sealed class RateModel
{
    /// <summary>Only for the table's reader: multiplier 1 takes whatever the others leave.</summary>
    public float r1;

    public float r2, r3, r4, r5, r6, r7, r8, r9, r10;
}
