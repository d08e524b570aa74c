namespace PoolMOX.Engine.Physics;

/// <summary>How the values of two touching materials become one. Where their rules differ, the later one here holds.</summary>
public enum CombineRule
{
    Average,
    Minimum,
    Maximum,
}
