/*
 * Holds the strings that name ad placements. Through nameof each id equals its constant's name, so
 * renaming a constant also changes the id that is loaded, recorded and reported. An id must go to
 * the AdMgr methods of its own kind, because ShowInterAd and ShowRewardAd report a fixed AdType
 * without checking the id.
 */
namespace PoolMOX.Sdk;

/// <summary>The placement ids: the places where an ad can be shown. An id's prefix gives its <see cref="AdType"/>.</summary>
public static class AdPlace
{
    public const string INTER_AD_START_UP = nameof(INTER_AD_START_UP);
    public const string INTER_AD_PAUSE_REPLAY = nameof(INTER_AD_PAUSE_REPLAY);
    public const string INTER_AD_BATTLE_RESULT = nameof(INTER_AD_BATTLE_RESULT);
    public const string INTER_AD_BATTLE_RESULT_REPLAY = nameof(INTER_AD_BATTLE_RESULT_REPLAY);
    /// <summary>
    /// If the ad isn't ready, ShowRewardAd polls 5 times, 1000 ms apart, before it reports failure.
    /// </summary>
    public const string REWARD_AD_DUNGEON_ENTER_VIEW = nameof(REWARD_AD_DUNGEON_ENTER_VIEW);
    public const string REWARD_AD_REVIVAL_REPLAY = nameof(REWARD_AD_REVIVAL_REPLAY);
    public const string REWARD_AD_RESULT_DOUBLE = nameof(REWARD_AD_RESULT_DOUBLE);
    public const string REWARD_AD_REWARD_LEVEL_TRY_AGAIN = nameof(REWARD_AD_REWARD_LEVEL_TRY_AGAIN);
    public const string REWARD_AD_GOLD_VIEW = nameof(REWARD_AD_GOLD_VIEW);
    public const string REWARD_AD_ENERGY_VIEW = nameof(REWARD_AD_ENERGY_VIEW);
    public const string REWARD_AD_LUCKY_SHOOT_PLAY = nameof(REWARD_AD_LUCKY_SHOOT_PLAY);
    public const string REWARD_AD_TIMING_GOLD_DOUBLE = nameof(REWARD_AD_TIMING_GOLD_DOUBLE);
    public const string REWARD_AD_SEVEN_DAY_SIGN_IN = nameof(REWARD_AD_SEVEN_DAY_SIGN_IN);
    public const string REWARD_AD_LUCKY_SPIN_PLAY = nameof(REWARD_AD_LUCKY_SPIN_PLAY);
    public const string REWARD_AD_ONE_SHOT_CLEAR = nameof(REWARD_AD_ONE_SHOT_CLEAR);
    /// <summary>
    /// ShowBannerAd records a request at each 60-second refresh too.
    /// </summary>
    public const string BANNER_AD_HOME_BOTTOM = nameof(BANNER_AD_HOME_BOTTOM);
}
