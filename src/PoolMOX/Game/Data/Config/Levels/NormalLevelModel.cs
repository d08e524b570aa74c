using System.Text.Json.Nodes;
using PoolMOX.Game.Battle;

namespace PoolMOX.Game.Data;

/// <summary>
/// A level of the pool from which those after the opening are drawn. Its item rules belong not to its own map, but to
/// whichever level has the row's id for its index.
/// </summary>
public sealed class NormalLevelModel : ConfigModel
{
    /// <summary>The difficulty tier, 1 to 4.</summary>
    public int LevelLv;

    /// <summary>The row's place in its tier, from 1.</summary>
    public int OrderId;

    public string LevelId = null!;
    public int Hp;
    public int autoAimCueCount;

    // When an item appears at a pocket, and the PoolItemType values from which it is picked.
    public int HpMin;
    public int ComboSuccTime;
    public List<int>? SuccProp = [];
    public int ComboMissTime;
    public List<int>? MissProp = [];
    public List<int>? LastBallProp = [];
    public List<int>? GiftProp = [];

    public List<BattleConditionConfig> StarCondition = [];

    /// <summary>A new, locked record of this level at a place on the map. It shares the row's list of conditions.</summary>
    public MapLevelModel ToLevel(int levelIndex) => new(levelIndex, LevelUnlockType.Lock, 0)
    {
        LevelId = LevelId,
        LevelLv = LevelLv,
        OrderIndex = OrderId,
        Hp = Hp,
        BattleType = BattleType.Normal,
        AutoAimCueCount = autoAimCueCount,
        StarCondition = StarCondition,
    };

    public override void Parse(JsonObject data)
    {
        Id = data.GetInt32("id");
        LevelLv = data.GetInt32(nameof(LevelLv));
        OrderId = data.GetInt32(nameof(OrderId));
        LevelId = data.GetString(nameof(LevelId))!;
        Hp = data.GetInt32(nameof(Hp));
        autoAimCueCount = data.GetInt32(nameof(autoAimCueCount));
        HpMin = data.GetInt32(nameof(HpMin));
        ComboSuccTime = data.GetInt32(nameof(ComboSuccTime));
        SuccProp = data.GetT(nameof(SuccProp), SuccProp);
        ComboMissTime = data.GetInt32(nameof(ComboMissTime));
        MissProp = data.GetT(nameof(MissProp), MissProp);
        LastBallProp = data.GetT(nameof(LastBallProp), LastBallProp);
        GiftProp = data.GetT(nameof(GiftProp), GiftProp);
        StarCondition.AddRange(StarConditionText.Read(data));
    }
}
