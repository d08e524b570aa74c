namespace PoolMOX.Sdk;

/// <summary>The four ad configuration texts of one platform.</summary>
public sealed class NativeAdData : NativeAdConfig
{
    public int platformEnum;
}
