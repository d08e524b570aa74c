using System.Text.Json.Nodes;

namespace PoolMOX.Game.Data;

/// <summary>A boss level.</summary>
public sealed class BossDynamicLevelModel : ConfigModel
{
    /// <summary>The difficulty tier.</summary>
    public int LevelLv;

    /// <summary>The index of the level that it follows.</summary>
    public int OrderId;

    public string LevelId = null!;
    public int Hp;
    public int autoAimCueCount;

    public override void Parse(JsonObject data)
    {
        Id = data.GetInt32("id");
        LevelLv = data.GetInt32(nameof(LevelLv));
        OrderId = data.GetInt32(nameof(OrderId));
        LevelId = data.GetString(nameof(LevelId))!;
        Hp = data.GetInt32(nameof(Hp));
        autoAimCueCount = data.GetInt32(nameof(autoAimCueCount));
    }
}
