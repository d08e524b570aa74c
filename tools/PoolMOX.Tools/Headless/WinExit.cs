namespace PoolMOX.Tools;

/// <summary>The ways out of a win screen, in the order of its buttons.</summary>
public enum WinExit
{
    Replay,
    Next,
    Home,
}
