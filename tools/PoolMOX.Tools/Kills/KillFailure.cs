namespace PoolMOX.Tools.Kills;

/// <summary>A save that did not survive a kill, or a game that could not go on after one.</summary>
internal sealed class KillFailure(string message) : Exception(message);
