namespace PoolMOX.Game.Physics;

/// <summary>Lays the cue's shadow away from the light however it aims: near at the tip, far at the raised butt.</summary>
internal sealed class CueShadow : Component
{
    private const float TipDistance = 8, TipOffset = 0.2f, SpreadDegrees = 2.6f;

    private static readonly Vector3 AwayFromLight = new(0.6f, -0.8f, 0);

    protected override void OnLateFrame()
    {
        var away = Vector3.Transform(AwayFromLight, Quaternion.Inverse(Object.Parent!.Rotation));
        Object.LocalPosition = new(away.X * TipOffset, away.Y * TipOffset - TipDistance, Object.LocalPosition.Z);
        Object.Angle = 180 - away.X * SpreadDegrees;
    }
}
