using System.Text.Json.Nodes;

namespace PoolMOX.Game.Data;

/// <summary>What a prop is and how it is shown.</summary>
public sealed class PropConfigModel : ConfigModel
{
    public int propId;
    public PropType type;

    /// <summary>The term of its name.</summary>
    public string name = null!;

    /// <summary>The name of its sprite.</summary>
    public string icon = null!;

    /// <summary>The term of its description.</summary>
    public string description = null!;

    public long validTime;

    /// <summary>The shots for which it stays in force: 0 ends at once, -1 lasts to the end of the battle.</summary>
    public int round;

    public override void Parse(JsonObject data)
    {
        Id = propId = data.GetInt32("id");
        type = (PropType)data.GetInt32(nameof(type));
        name = data.GetString(nameof(name))!;
        icon = data.GetString(nameof(icon))!;
        validTime = data.GetLong(nameof(validTime));
        description = data.GetString(nameof(description))!;
        round = type switch
        {
            PropType.HP or PropType.HAND => 0,
            PropType.EXTENDSION_LINE => -1,
            _ => 1,
        };
    }

    public override string ToString() =>
        $"type = {type}, propId = {propId}, name = {name}, icon = {icon}, validTime = {validTime}, description = {description}.";
}
