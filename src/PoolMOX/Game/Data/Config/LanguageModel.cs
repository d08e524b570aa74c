using System.Text.Json.Nodes;

namespace PoolMOX.Game.Data;

/// <summary>The game's words.</summary>
public sealed class LanguageModel : ConfigModel
{
    /// <summary>The localisation text, as CSV.</summary>
    public string? data;

    public override void Parse(JsonObject data)
    {
        Id = data.GetInt32("id");
        this.data = data.GetString("Data");
    }
}
