namespace PoolMOX.Game.Data;

/// <summary>A configuration asset that is kept as raw text.</summary>
public sealed class ConfigStringItem(string assetId) : IConfigList
{
    public string? jsonStr;

    public string AssetId => assetId;

    public async Flow<bool> Load()
    {
        jsonStr = await Config.LoadText(AssetId);
        return jsonStr is not null;
    }

    public string? Get() => jsonStr;
}
