/*
 * Reads one lottery prize from a JSON row, with 0 for a missing reward or weight.
 */
using System.Text.Json.Nodes;

namespace PoolMOX.Game.Data;

/// <summary>A prize of the daily lottery.</summary>
public sealed class LotteryDailyRewardModel : ConfigModel
{
    public string? ShowText;
    public int Reward;
    public int Weight;

    public override void Parse(JsonObject data)
    {
        // The key has a capital I, and row keys match only in their exact letters.
        Id = data.GetInt32("Id");
        ShowText = data.GetString(nameof(ShowText));
        Reward = data.GetInt32(nameof(Reward));
        Weight = data.GetInt32(nameof(Weight));
    }
}
