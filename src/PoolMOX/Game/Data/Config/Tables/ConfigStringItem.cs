using PoolMOX.Framework.Services;

namespace PoolMOX.Game.Data;

/// <summary>A configuration asset that is kept as raw text.</summary>
public sealed class ConfigStringItem(string assetId) : IConfigList
{
    public string? jsonStr;

    public string AssetId => assetId;

    public Flow<bool> Load() => Load(AssetLoadType.LatestLocal);

    public async Flow<bool> Load(AssetLoadType source)
    {
        jsonStr = await Config.LoadText(AssetId, source);
        return jsonStr is not null;
    }

    /// <summary>Any text will do: it is kept as it is.</summary>
    public void Check(string text)
    {
    }

    public string? Get() => jsonStr;
}
