namespace PoolMOX.Tools.Players;

/// <summary>The game has come to a state from which a player gets no further.</summary>
public sealed class StuckException(string message) : Exception(message);
