using PoolMOX.Framework.Services;

namespace PoolMOX.Game.Data;

/// <summary>A configuration asset that holds one JSON object.</summary>
public sealed class ConfigItem<T>(string assetId) : IConfigList where T : ConfigModel, new()
{
    private T? t;

    public string AssetId => assetId;

    public Flow<bool> Load() => Load(AssetLoadType.LatestLocal);

    public async Flow<bool> Load(AssetLoadType source)
    {
        if (await Config.LoadConfigModel(AssetId, source) is not { } data)
            return false;
        t = ConfigModel.From<T>(data);
        return true;
    }

    public void Check(string text) => ConfigModel.From<T>(Config.ReadConfigModel(text));

    /// <summary>The row, or a fresh one while none is loaded.</summary>
    public T Get() => t ?? new();
}
