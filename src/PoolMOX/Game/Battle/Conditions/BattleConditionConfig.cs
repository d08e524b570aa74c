using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.Battle;

/// <summary>One star condition of a level, as authored.</summary>
public sealed class BattleConditionConfig
{
    /// <summary>A <see cref="BattleConditionType"/>.</summary>
    public int type;

    /// <summary>Ball numbers.</summary>
    public List<int>? pocketBallList;

    public int pocketBallCount;

    /// <summary>The pocket to fill; -1 matches none.</summary>
    public int pocketId = -1;

    public BattleConditionConfig() { }

    /// <summary>Reads a condition of a configuration row, where an absent key gives 0, the pocket's too.</summary>
    public BattleConditionConfig(JsonObject data)
    {
        type = data.GetT<int>("type");
        pocketBallList = data.GetT<List<int>>("pocketBallList");
        pocketBallCount = data.GetT<int>("pocketBallCount");
        pocketId = data.GetT<int>("pocketId");
    }

    [JsonIgnore]
    public BattleConditionType ConditionType => (BattleConditionType)type;
}
