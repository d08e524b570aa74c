/*
 * Holds one item row, which Parse fills from JSON. ItemConfigAccessor searches by type and itemId
 * together, while Id is the row's key in its ConfigList.
 */
using System.Text.Json.Nodes;

namespace PoolMOX.Game.Data;

/// <summary>What an item of the inventory is and how it is shown.</summary>
public sealed class ItemConfigModel : ConfigModel
{
    public ItemType type;
    public int itemId;
    public string? name;
    public string? icon;
    public string? description;
    public long timeLimit;

    public override void Parse(JsonObject data)
    {
        Id = data.GetInt32("id");
        itemId = data.GetInt32(nameof(itemId));
        // The cast does not check the number against the names in ItemType; a missing key gives
        // the value 0.
        type = (ItemType)data.GetInt32(nameof(type));
        name = data.GetString(nameof(name));
        icon = data.GetString(nameof(icon));
        // Text that is no number gives 0 here instead of throwing.
        timeLimit = data.GetLong(nameof(timeLimit));
        description = data.GetString(nameof(description));
    }

    public override string ToString() =>
        $"type = {type}, itemId = {itemId}, name = {name}, icon = {icon}, timeLimit = {timeLimit}, description = {description}.";
}
