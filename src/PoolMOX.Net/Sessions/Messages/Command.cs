namespace PoolMOX.Net.Sessions;

/// <summary>A command number; the numbers are the caller's, so there are no members.</summary>
public enum Command;
