namespace PoolMOX.Framework.Services;

/// <summary>The game's HTTP front end.</summary>
public sealed class NetworkService;
