using System.Text.Json.Serialization;

namespace PoolMOX.Game.Data;

/// <summary>The rule set of a level's battle.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<BattleMode>))]
public enum BattleMode
{
    TargetBall = 0,
    Ball8 = 1,

    /// <summary>The reward level, where every pot pays coins.</summary>
    EndLess = 2,

    LuckyShot = 3,
    Guide = 4,
}
