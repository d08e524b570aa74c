namespace PoolMOX.Game.Data;

/// <summary>A configuration asset that holds one JSON object.</summary>
public sealed class ConfigItem<T>(string assetId) : IConfigList where T : ConfigModel, new()
{
    private T? t;

    public string AssetId => assetId;

    public async Flow<bool> Load()
    {
        if (await Config.LoadConfigModel(AssetId) is not { } data)
            return false;
        t = ConfigModel.From<T>(data);
        return true;
    }

    /// <summary>The row, or a fresh one while none is loaded.</summary>
    public T Get() => t ?? new();
}
