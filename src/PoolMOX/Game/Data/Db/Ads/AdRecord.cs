using PoolMOX.Sdk;

namespace PoolMOX.Game.Data;

/// <summary>The saved counts of ads, by placement, and the high-group flags, by type.</summary>
public sealed class AdRecord : GameRecord
{
    public Dictionary<string, int> adTotalRequireDict = [];
    public Dictionary<string, int> adTotalShowSuccessDict = [];

    /// <summary>The chances to show a placement's interstitial since it was last shown.</summary>
    public Dictionary<string, int> adWillShowDailyRecord = [];

    public Dictionary<string, int> adTodayRequireDict = [];
    public Dictionary<string, int> adTodayShowSuccessDict = [];

    /// <summary>The last value set for any type's limit.</summary>
    public bool highGroupLimit = true;

    public bool hadHighGroupLoadedToday;
    public Dictionary<AdType, bool> hadHighGroupLoadedTodayDict = [];
    public Dictionary<AdType, bool> highGroupLimitDict = [];

    public override void Mend(SavedValues values)
    {
        values.NotBelowZero(adTotalRequireDict, nameof(adTotalRequireDict));
        values.NotBelowZero(adTotalShowSuccessDict, nameof(adTotalShowSuccessDict));
        values.NotBelowZero(adWillShowDailyRecord, nameof(adWillShowDailyRecord));
        values.NotBelowZero(adTodayRequireDict, nameof(adTodayRequireDict));
        values.NotBelowZero(adTodayShowSuccessDict, nameof(adTodayShowSuccessDict));
    }
}
