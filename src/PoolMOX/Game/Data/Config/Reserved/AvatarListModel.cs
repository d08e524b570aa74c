using System.Text.Json.Nodes;

namespace PoolMOX.Game.Data;

/// <summary>A picture that a player can choose.</summary>
public sealed class AvatarListModel : ConfigModel
{
    public string? AssetId;

    public override void Parse(JsonObject data)
    {
        Id = data.GetInt32("Id");
        AssetId = data.GetString(nameof(AssetId));
    }
}
