namespace PoolMOX.Game.Physics;

/// <summary>Keeps a marker upright on the screen while its parent turns with the aim.</summary>
internal sealed class Upright : Component
{
    protected override void OnLateFrame() => Object.Rotation = Quaternion.Identity;
}
