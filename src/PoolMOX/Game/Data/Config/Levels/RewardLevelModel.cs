using System.Text.Json.Nodes;

namespace PoolMOX.Game.Data;

/// <summary>A reward level; the rows are used in table order.</summary>
public sealed class RewardLevelModel : ConfigModel
{
    public int OrderId;
    public string LevelId = null!;
    public int ShootLimit;

    /// <summary>In seconds.</summary>
    public int TimeLimit;

    /// <summary>The coins for each pot.</summary>
    public int BallCoins;

    /// <summary>A new record of this reward level, beside that normal level.</summary>
    public MapLevelModel ToLevel(int levelIndex, LevelUnlockType type) => new(levelIndex, type, 0)
    {
        LevelId = LevelId,
        OrderIndex = OrderId,
        ShootLimit = ShootLimit,
        TimeLimit = TimeLimit,
        BallCoins = BallCoins,
        BattleType = BattleType.Reward,
    };

    public override void Parse(JsonObject data)
    {
        Id = data.GetInt32("id");
        OrderId = data.GetInt32(nameof(OrderId));
        LevelId = data.GetString(nameof(LevelId))!;
        ShootLimit = data.GetInt32(nameof(ShootLimit));
        TimeLimit = data.GetInt32(nameof(TimeLimit));
        BallCoins = data.GetInt32(nameof(BallCoins));
    }
}
