namespace PoolMOX.Game.Data;

/// <summary>A prop that lasts for a time.</summary>
public sealed class PropDataModel
{
    public int id;
    public PropType type;
    public long useTime;
    public long timeLimit;
    public long lessTime;
}
