namespace PoolMOX.Framework.Services;

/// <summary>The saved tables. A member's name is its table's file name, so none may be respelled.</summary>
public enum Tables
{
    User = 0,
    System = 1,
    Battle = 2,
    Item = 3,
    Ad = 4,
    TimeFliter = 5,
    ChestBox = 6,
    Common = 7,
}
