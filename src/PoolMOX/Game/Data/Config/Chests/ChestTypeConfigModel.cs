using System.Text.Json.Nodes;

namespace PoolMOX.Game.Data;

/// <summary>A reward scheme: for each of its slots, the item groups from which the slot picks one.</summary>
public sealed class ChestTypeConfigModel : ConfigModel
{
    public string? name;
    public List<List<ChestSolutionRateConfig>> ItemRate = [];

    public override void Parse(JsonObject data)
    {
        Id = data.GetInt32("id");
        name = data.GetString(nameof(name));
        ItemRate = data.GetRequired<List<List<ChestSolutionRateConfig>>>(nameof(ItemRate));
    }
}
