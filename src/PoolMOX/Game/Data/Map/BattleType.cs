/*
 * Decides a level's star cap in MapLevelModel.MostStars: 5 for Boss, 3 for every other kind.
 */
using System.Text.Json.Serialization;

namespace PoolMOX.Game.Data;

/// <summary>The kind of a level.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<BattleType>))]
public enum BattleType
{
    Guide = 0,
    Normal = 1,
    Boss = 2,
    Reward = 3,
    LuckyShot = 4,
}
