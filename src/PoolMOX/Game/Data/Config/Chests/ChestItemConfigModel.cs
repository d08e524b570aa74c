using System.Text.Json.Nodes;

namespace PoolMOX.Game.Data;

/// <summary>An item group: the items from which it picks one.</summary>
public sealed class ChestItemConfigModel : ConfigModel
{
    public string? name;
    public List<AmountRateModel> AmountRate = [];

    public override void Parse(JsonObject data)
    {
        Id = data.GetInt32("id");
        name = data.GetString(nameof(name));
        AmountRate = data.GetRequired<List<AmountRateModel>>(nameof(AmountRate));
    }
}
