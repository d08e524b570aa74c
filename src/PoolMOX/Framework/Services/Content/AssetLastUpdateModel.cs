namespace PoolMOX.Framework.Services;

/// <summary>The content server's version file.</summary>
public sealed class AssetLastUpdateModel
{
    /// <summary>A larger number is newer.</summary>
    public long asset_last_update;
}
