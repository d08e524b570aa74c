/*
 * Holds a rotation as four plain float fields, and converts to and from Quaternion component by
 * component, without normalising or checking the values.
 */
namespace PoolMOX.Game.Data;

/// <summary>A rotation as it is written in JSON.</summary>
public record struct SerializedQuaternion
{
    public float x;
    public float y;
    public float z;
    public float w;

    public SerializedQuaternion(float x, float y, float z, float w) => (this.x, this.y, this.z, this.w) = (x, y, z, w);

    public SerializedQuaternion(Quaternion rotation) : this(rotation.X, rotation.Y, rotation.Z, rotation.W) { }

    public readonly Quaternion GetValue() => new(x, y, z, w);
}
