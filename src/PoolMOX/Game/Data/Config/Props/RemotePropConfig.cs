using System.Text.Json.Nodes;

namespace PoolMOX.Game.Data;

/// <summary>The props that a level's start offers and those that it gives away, as <see cref="PropType"/> values.</summary>
public sealed class RemotePropConfig : ConfigModel
{
    public List<int>? Group;
    public List<int>? Gift;

    public override void Parse(JsonObject data)
    {
        Id = data.GetInt32("id");
        Group = data.GetT<List<int>>(nameof(Group));
        Gift = data.GetT<List<int>>(nameof(Gift));
    }
}
