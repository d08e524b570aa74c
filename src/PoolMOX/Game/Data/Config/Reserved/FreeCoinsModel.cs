/*
 * Reads one coin offer from a JSON row through Parse, where a missing number becomes 0, a missing
 * name becomes null, and text that is no number throws FormatException.
 */
using System.Text.Json.Nodes;

namespace PoolMOX.Game.Data;

/// <summary>An offer of coins for an ad.</summary>
public sealed class FreeCoinsModel : ConfigModel
{
    public int ad_id;
    public int type;
    public int value;
    public string? name;

    public override void Parse(JsonObject data)
    {
        Id = data.GetInt32("id");
        ad_id = data.GetInt32(nameof(ad_id));
        type = data.GetInt32(nameof(type));
        value = data.GetInt32(nameof(value));
        name = data.GetString(nameof(name));
    }
}
