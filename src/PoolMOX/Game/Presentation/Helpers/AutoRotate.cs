namespace PoolMOX.Game.Presentation;

/// <summary>Turns its object about its own axes, by the same step in every frame.</summary>
public sealed class AutoRotate : Component
{
    /// <summary>Euler angles, in degrees a frame.</summary>
    public Vector3 rotateSpeed;

    protected override void OnFrame() =>
        Object.LocalRotation = Quaternion.Normalize(Object.LocalRotation * Vectors.FromEuler(rotateSpeed));
}
