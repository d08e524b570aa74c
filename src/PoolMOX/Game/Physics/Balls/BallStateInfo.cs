using System.Text.Json.Serialization;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.Physics;

/// <summary>One ball at one moment: the unit of frame sync, of recorded shots and of roll-back snapshots.</summary>
public record struct BallStateInfo
{
    /// <summary>The ball's place in the table's list of balls.</summary>
    public int Index;

    public BallState State;
    public SerializedVector3 Pos;
    public SerializedQuaternion Rotation;
    public SerializedVector3 velocity;
    public SerializedVector3 angularVelocity;

    /// <summary>When it was recorded, in local Unix milliseconds.</summary>
    public long currentTime;

    /// <summary>What the ball touched; nothing for a pot or a snapshot.</summary>
    [JsonIgnore]
    public Collider? crashItem;
}
