/*
 * Lists the ad events, with NONE first so that it is the default value, which a lookup without a
 * match returns.
 */
namespace PoolMOX.Sdk;

/// <summary>What happened to an ad.</summary>
public enum AdEventType
{
    NONE,
    ON_AD_REWARDED,
    ON_AD_LOADING,
    ON_AD_CLOSED,
    ON_AD_SHOWED,
    ON_AD_SHOW_FAILED,
    ON_AD_CLICKED,
    ON_AD_LOADED,
    ON_AD_LOAD_FAILED,
    ON_AD_IMPRESSION,
    ON_AD_CLICK_REQUIRE,
    ON_AD_REVENUE_PAINED,
}
