namespace PoolMOX.Game.Data;

/// <summary>One entry of the inventory.</summary>
public sealed class ItemDataModel : IComparable
{
    /// <summary>The time limit of an entry that never runs out.</summary>
    public const long Permanent = -1;

    public string uuid = "";
    public ItemType type;

    /// <summary>0 for coins and energy; a prop's id is that of its configuration row.</summary>
    public int id;

    public int count;

    /// <summary>When the entry was made, in milliseconds.</summary>
    public long getTime;

    /// <summary>
    /// 0 or less for a permanent entry. Every entry that the game makes is permanent, and its coins and energy are found by
    /// <see cref="Permanent"/>, so an entry starts so.
    /// </summary>
    public long timeLimit = Permanent;

    public long lessTime = Permanent;

    /// <summary>The order of spending: what runs out soonest comes first, and permanent entries last.</summary>
    public int CompareTo(object? obj) => obj is ItemDataModel other ? Lifetime().CompareTo(other.Lifetime()) : 0;

    public override string ToString() =>
        $"ItemDataModel : uuid = {uuid}, type = {type}, id = {id}, count = {count}, "
        + $"getTime = {getTime}, timeLimit = {timeLimit}, lessTime = {lessTime}";

    private ulong Lifetime() => timeLimit > 0 ? (ulong)timeLimit : ulong.MaxValue;
}
