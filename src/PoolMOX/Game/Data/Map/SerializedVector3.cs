namespace PoolMOX.Game.Data;

/// <summary>A vector as it is written in JSON.</summary>
public record struct SerializedVector3
{
    public float x;
    public float y;
    public float z;

    public SerializedVector3(float x, float y, float z) => (this.x, this.y, this.z) = (x, y, z);

    public SerializedVector3(Vector3 vector) : this(vector.X, vector.Y, vector.Z) { }

    public readonly Vector3 GetValue() => new(x, y, z);
}
