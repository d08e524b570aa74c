namespace PoolMOX.Framework.Services;

/// <summary>Where an asset is read from.</summary>
public enum AssetLoadType
{
    /// <summary>The asset store, by key.</summary>
    Local = 0,

    /// <summary>A file in the patch folder.</summary>
    Patch = 1,

    /// <summary>A file in the remote folder.</summary>
    Remote = 2,

    /// <summary>The patch copy when the content update reports one, else the asset store.</summary>
    LatestLocal = 3,
}
