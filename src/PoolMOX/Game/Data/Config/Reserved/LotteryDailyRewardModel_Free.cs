/*
 * Reads one lottery prize whose weight is spread over seven numbered fields, each filled from the
 * JSON key of the same name. A missing or empty weight becomes 0.
 */
using System.Text.Json.Nodes;

namespace PoolMOX.Game.Data;

/// <summary>A prize of the free daily lottery, with a weight for each of seven days.</summary>
public sealed class LotteryDailyRewardModel_Free : ConfigModel
{
    public string? ShowText;
    public int Reward;
    public int Weight1;
    public int Weight2;
    public int Weight3;
    public int Weight4;
    public int Weight5;
    public int Weight6;
    public int Weight7;

    public override void Parse(JsonObject data)
    {
        // With the key written "id" this would stay 0, and a ConfigList would keep just the last
        // of such rows, since they would share one key.
        Id = data.GetInt32("Id");
        ShowText = data.GetString(nameof(ShowText));
        Reward = data.GetInt32(nameof(Reward));
        Weight1 = data.GetInt32(nameof(Weight1));
        Weight2 = data.GetInt32(nameof(Weight2));
        Weight3 = data.GetInt32(nameof(Weight3));
        Weight4 = data.GetInt32(nameof(Weight4));
        Weight5 = data.GetInt32(nameof(Weight5));
        Weight6 = data.GetInt32(nameof(Weight6));
        Weight7 = data.GetInt32(nameof(Weight7));
    }
}
