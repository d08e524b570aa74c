/*
 * Copies one JSON row of tuning values into fields. ConfigModel.From creates the object and runs
 * Parse, where each absent key takes the default given there, so a partial row still loads.
 */
using System.Text.Json.Nodes;

namespace PoolMOX.Game.Data;

/// <summary>Tuning values that a remote service can set; waits are in milliseconds.</summary>
public sealed class FirebaseModel : ConfigModel
{
    public int GuideRewardCoin;
    public int DefaultCoin;
    public long SeriesFreeCoinsCD;
    public long DailyFreeCoinsCD;
    public long LuckyShotCD;
    public float DefaultAIHitRate;
    public float AmountAIHitRate;
    public string? PrivacyPolicy;
    public bool IsUsePreGenerateSeed;

    public override void Parse(JsonObject data)
    {
        Id = data.GetInt32("id");
        GuideRewardCoin = data.GetInt32(nameof(GuideRewardCoin));
        DefaultCoin = data.GetInt32(nameof(DefaultCoin));
        // 86,400,000 ms is 24 hours and 10,800,000 ms is 3 hours. GetLong also falls back to them
        // for text that is no number, whereas bad text in the int and float fields throws
        // FormatException.
        SeriesFreeCoinsCD = data.GetLong(nameof(SeriesFreeCoinsCD), 86_400_000);
        DailyFreeCoinsCD = data.GetLong(nameof(DailyFreeCoinsCD), 10_800_000);
        LuckyShotCD = data.GetLong(nameof(LuckyShotCD), 86_400_000);
        DefaultAIHitRate = data.GetFloat(nameof(DefaultAIHitRate), 0.5f);
        AmountAIHitRate = data.GetFloat(nameof(AmountAIHitRate), 0.1f);
        PrivacyPolicy = data.GetString(nameof(PrivacyPolicy));
        // The JSON key differs from the field's name, so nameof would look up another key.
        IsUsePreGenerateSeed = data.GetBool("IsUsePreBuildSeed", true);
    }
}
