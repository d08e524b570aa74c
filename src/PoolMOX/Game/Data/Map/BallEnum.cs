/*
 * Goes into JSON as member names, so renaming one breaks maps that use it.
 */
using System.Text.Json.Serialization;

namespace PoolMOX.Game.Data;

/// <summary>A group of balls.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<BallEnum>))]
public enum BallEnum
{
    None = 0,
    Solid = 1,
    Stripe = 2,
}
