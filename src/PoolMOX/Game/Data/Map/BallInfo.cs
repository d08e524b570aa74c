using System.Text.Json.Serialization;

namespace PoolMOX.Game.Data;

/// <summary>One ball of a level's set-up.</summary>
public sealed class BallInfo
{
    public SerializedVector3 pos;

    /// <summary>Euler angles in degrees.</summary>
    public SerializedVector3 rotation;

    /// <summary>The ball's number; 0 is the cue ball.</summary>
    public int id;

    [JsonIgnore]
    public Vector3 Pos { get => pos.GetValue(); set => pos = new(value); }

    [JsonIgnore]
    public Vector3 Rotation { get => rotation.GetValue(); set => rotation = new(value); }
}
