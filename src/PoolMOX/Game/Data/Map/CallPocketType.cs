using System.Text.Json.Serialization;

namespace PoolMOX.Game.Data;

/// <summary>Which shots need a called pocket.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<CallPocketType>))]
public enum CallPocketType
{
    None = 0,
    Ball8Only = 1,
    All = 2,
}
