using PoolMOX.Game.Data;

namespace PoolMOX.Sdk;

/// <summary>Holds one platform's four ad configuration texts: the app's own, until an update replaces them.</summary>
/// <param name="idPrefix">What the four asset ids begin with.</param>
public abstract class AdConfigAccessor(string idPrefix)
{
    private readonly ConfigStringItem adKeyConfig = new($"{idPrefix}_ad_key_setting");
    private readonly ConfigStringItem adSettingConfig = new($"{idPrefix}_ad_setting");
    private readonly ConfigStringItem adGroupConfig = new($"{idPrefix}_ad_group_setting");
    private readonly ConfigStringItem adCacheConfig = new($"{idPrefix}_ad_cache_setting");

    public virtual Flow NativeInit() => Flow.Done;

    /// <summary>The four items by asset id, for the configuration loader.</summary>
    public Dictionary<string, ConfigStringItem> Init() =>
        new[] { adSettingConfig, adKeyConfig, adCacheConfig, adGroupConfig }.ToDictionary(item => item.AssetId);

    public async Flow LoadLocalConfig()
    {
        await adKeyConfig.Load();
        await adSettingConfig.Load();
        await adGroupConfig.Load();
        await adCacheConfig.Load();
    }

    public ConfigStringItem InitKeyConfig() => adKeyConfig;

    public ConfigStringItem InitSettingConfig() => adSettingConfig;

    public ConfigStringItem InitGroupConfig() => adGroupConfig;

    public ConfigStringItem InitCacheConfig() => adCacheConfig;

    public string? GetAdKeyConfig() => adKeyConfig.jsonStr;

    public string? GetAdSettingConfig() => adSettingConfig.jsonStr;

    public string? GetAdGroupConfig() => adGroupConfig.jsonStr;

    public string? GetAdCacheConfig() => adCacheConfig.jsonStr;

    public NativeAdConfig GetAdConfig() => new()
    {
        adSettingConfig = GetAdSettingConfig(),
        adCacheConfig = GetAdCacheConfig(),
        adKeyConfig = GetAdKeyConfig(),
        adGroupConfig = GetAdGroupConfig(),
    };

    /// <summary>Replaces all four texts, or none when one of the three that are required is empty.</summary>
    public void DoUpdateConfig(NativeAdConfig config)
    {
        if (new[] { config.adKeyConfig, config.adSettingConfig, config.adCacheConfig }.Any(string.IsNullOrEmpty))
            return;
        Logger.Warning($"DoUpdateConfig: {config}");
        adKeyConfig.jsonStr = config.adKeyConfig;
        adSettingConfig.jsonStr = config.adSettingConfig;
        adGroupConfig.jsonStr = config.adGroupConfig;
        adCacheConfig.jsonStr = config.adCacheConfig;
    }
}
