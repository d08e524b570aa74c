namespace PoolMOX.Game.Data;

/// <summary>One reward item that waits at a pocket.</summary>
public sealed class PoolItemData
{
    public PoolItemType type;
    public int pocketId;
}
