namespace PoolMOX.Sdk;

/// <summary>One ad event, as listeners receive it.</summary>
public sealed class RyxAdCallBack(AdType adType, AdEventType adEventType, string placeId, string? extra)
{
    public readonly AdType type = adType;
    public readonly AdEventType eventType = adEventType;
    public readonly string adPlaceId = placeId;

    public readonly RyxAdLoadFailedMsg? msg =
        adEventType == AdEventType.ON_AD_LOAD_FAILED ? JsonUtil.ToObject<RyxAdLoadFailedMsg>(extra) : null;

    public readonly RyxAdRevenuePainedMsg? revenueMsg =
        adEventType == AdEventType.ON_AD_REVENUE_PAINED ? JsonUtil.ToObject<RyxAdRevenuePainedMsg>(extra) : null;
}

public delegate void RyxAdDelegate(RyxAdCallBack callBack);

/// <summary>Why an ad could not be loaded.</summary>
public sealed class RyxAdLoadFailedMsg
{
    public int code;
    public string? msg;
}

/// <summary>What a shown ad earned.</summary>
public sealed class RyxAdRevenuePainedMsg
{
    public double revenue;
    public string? unitId;
}
