using System.Text.Json.Nodes;

namespace PoolMOX.Game.Data;

/// <summary>What fills a chest, and the reward schemes from which it picks one.</summary>
public sealed class ChestOpenConfigModel : ConfigModel
{
    public ChestConfigType ChestType;

    /// <summary>The stars or crowns that fill it.</summary>
    public int TargetAmount;

    public List<ChestSolutionRateConfig> ChestList = [];

    public override void Parse(JsonObject data)
    {
        Id = data.GetInt32("id");
        ChestType = (ChestConfigType)data.GetInt32(nameof(ChestType));
        TargetAmount = data.GetInt32(nameof(TargetAmount));
        ChestList = data.GetRequired<List<ChestSolutionRateConfig>>(nameof(ChestList));
    }
}
