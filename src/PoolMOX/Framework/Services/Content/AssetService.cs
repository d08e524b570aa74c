namespace PoolMOX.Framework.Services;

/// <summary>Knows which assets have newer copies on the content server or in the patch folder.</summary>
public sealed class AssetService(bool ignoreUpdate)
{
    public const bool IGNORE_UPDATE = true;

    private readonly Dictionary<string, AssetItemModel> _patchVersions = [];

    public static string PatchDir => App.DataFolder + "/patch/";

    public static string RemoteDir => App.DataFolder + "/remote/";

    public bool HasPatchUpdate(string assetId) => !ignoreUpdate && _patchVersions.ContainsKey(assetId);

    public AssetItemModel? GetPatchVersion(string assetId) => _patchVersions.GetValueOrDefault(assetId);
}
