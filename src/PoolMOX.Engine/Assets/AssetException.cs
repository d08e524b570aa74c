namespace PoolMOX.Engine.Assets;

/// <summary>An asset is unknown, unreadable or of the wrong kind. The message names its key.</summary>
public sealed class AssetException(string message, Exception? cause = null) : Exception(message, cause);
