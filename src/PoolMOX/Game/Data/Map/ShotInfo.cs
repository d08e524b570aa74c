using System.Text.Json.Serialization;

namespace PoolMOX.Game.Data;

/// <summary>One shot's aim and strength.</summary>
public sealed class ShotInfo
{
    public SerializedVector3 dir;

    /// <summary>The point at which the cue ball is hit; z is 0.</summary>
    public SerializedVector3 spin;

    /// <summary>A fraction of the cue's greatest power.</summary>
    public float power;

    public ShotInfo(Vector3 dir, Vector2 spin, float power) => (Dir, Spin, this.power) = (dir, spin.WithZ(), power);

    [JsonConstructor]
    private ShotInfo(SerializedVector3 dir, SerializedVector3 spin, float power)
        : this(dir.GetValue(), spin.GetValue().XY(), power)
    {
    }

    [JsonIgnore]
    public Vector3 Dir { get => dir.GetValue(); set => dir = new(value); }

    [JsonIgnore]
    public Vector3 Spin { get => spin.GetValue(); set => spin = new(value); }

    public ShotInfo Copy() => (ShotInfo)MemberwiseClone();
}
