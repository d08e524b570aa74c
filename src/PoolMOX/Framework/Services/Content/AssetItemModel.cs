namespace PoolMOX.Framework.Services;

/// <summary>One asset that the content server can replace.</summary>
public sealed class AssetItemModel
{
    /// <summary>The id under which the game loads it.</summary>
    public string? name;

    public string? type;

    /// <summary>Appended to the server's address to fetch it, and to the patch folder to store it.</summary>
    public string? path;

    public long version;
}
