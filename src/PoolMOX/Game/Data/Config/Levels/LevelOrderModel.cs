using System.Text.Json.Nodes;
using PoolMOX.Game.Battle;

namespace PoolMOX.Game.Data;

/// <summary>One of the opening levels, which come in a fixed order.</summary>
public sealed class LevelOrderModel : ConfigModel
{
    /// <summary>The level's place on the league map.</summary>
    public int OrderId;

    public string LevelId = null!;
    public int Hp;
    public int PropConfigId = MapLevelModel.DefaultPropConfigId;
    public int autoAimCueCount;
    public List<BattleConditionConfig> StarCondition = [];

    public override void Parse(JsonObject data)
    {
        Id = data.GetInt32("id");
        OrderId = data.GetInt32(nameof(OrderId));
        LevelId = data.GetString(nameof(LevelId))!;
        Hp = data.GetInt32(nameof(Hp));
        PropConfigId = data.GetInt32(nameof(PropConfigId), PropConfigId);
        autoAimCueCount = data.GetInt32(nameof(autoAimCueCount));
        StarCondition.AddRange(StarConditionText.Read(data));
    }
}
