namespace PoolMOX.Framework.Services;

/// <summary>A list of replaceable assets, as the game ships it or the content server offers it.</summary>
public sealed class AssetConfigModel
{
    public long vers;
    public long lastupdate;
    public AssetItemModel?[]? items;
}
