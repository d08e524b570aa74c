namespace PoolMOX.Sdk;

/// <summary>The four texts that configure the native SDK's ads. They pass through the game unread.</summary>
public class NativeAdConfig
{
    public string? adSettingConfig = "";
    public string? adCacheConfig = "";
    public string? adKeyConfig = "";
    public string? adGroupConfig = "";
}

/// <summary>A row of the key text: one ad unit of one network.</summary>
public sealed record NativeAdKeyConfig(string id, string key, string network);

/// <summary>A row of the setting text: one placement, and the cache that serves it.</summary>
public sealed record NativeAdSettingConfig(string id, string cacheGroup, string isEnabled, string nativeAdLayout, string desc);

/// <summary>A row of the cache text: the ad units that are loaded ahead for one kind of ad.</summary>
public sealed record NativeAdCacheConfig(string keys, string type, string id, string isAutoLoad);
