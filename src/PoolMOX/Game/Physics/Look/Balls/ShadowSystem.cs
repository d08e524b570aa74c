namespace PoolMOX.Game.Physics;

/// <summary>Keeps a shadow on the cloth under each child of its target, thrown a little outwards by the lamp.</summary>
public sealed class ShadowSystem : Component
{
    public const string ShadowKey = "BallShadow";

    private const float OutwardShare = 0.015f;
    private const float DeepestBallOnCloth = 0.1f;

    public SceneObject? target;
    public readonly List<SceneObject> shadows = [];

    private Template? shadowTemplate;

    protected override void OnCreate() => Run(LoadTemplate());

    // Late, because shots move the balls in flows, after the per-frame callbacks; earlier, shadows would trail by a frame.
    protected override void OnLateFrame()
    {
        if (target is not null)
            UpdateShadow(target.Children);
    }

    private async Flow LoadTemplate() => shadowTemplate = await AssetStore.Load<Template>(ShadowKey);

    private void UpdateShadow(IReadOnlyList<SceneObject> balls)
    {
        RemoveShadow(shadows.Count - balls.Count);
        AddShadow(balls.Count - shadows.Count);
        if (shadows.Count < balls.Count)
            return;
        for (var i = 0; i < balls.Count; i++)
        {
            var place = balls[i].Position;
            shadows[i].Position = (place.XY() * (1 + OutwardShare)).WithZ(place.Z + PhysicConfig.BALL_RADIU);
            shadows[i].Active = balls[i].Active && place.Z <= DeepestBallOnCloth;
        }
    }

    private void AddShadow(int count)
    {
        for (var i = 0; i < count && shadowTemplate is not null; i++)
            shadows.Add(shadowTemplate.Instantiate(Object));
    }

    private void RemoveShadow(int count)
    {
        for (var i = 0; i < count; i++)
        {
            shadows[0].Destroy();
            shadows.RemoveAt(0);
        }
    }
}
