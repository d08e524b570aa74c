namespace PoolMOX.Framework.UI;

/// <summary>Pulls the particles of the emitter on its object to a target, faster as they age, and then removes itself.</summary>
public sealed class ParticleFlyToTarget : Component
{
    private const float LingerSeconds = 1;

    /// <summary>Is put at the target point; usually the centre of the emitter's trigger.</summary>
    public SceneObject target = null!;

    private ParticleEmitter _particleSystem = null!;
    private Vector3 targetPos;

    /// <summary>Raised when the last particle has arrived.</summary>
    public event Action? OnParticleFlyComplete;

    public event Action? OnParticleEnter;

    /// <summary>Sends about that many particles between two world points. While it plays, only the points change.</summary>
    public void burst(int count, Vector3 startPos, Vector3 targetPos)
    {
        Object.Position = startPos;
        target.Position = this.targetPos = targetPos;
        if (_particleSystem.IsPlaying)
            return;
        _particleSystem.Duration = count / _particleSystem.Rate;
        _particleSystem.Play();
    }

    protected override void OnCreate()
    {
        _particleSystem = Object.Require<ParticleEmitter>();
        _particleSystem.Triggered += OnParticleTrigger;
        _particleSystem.Stopped += () => Object.Destroy(LingerSeconds);
    }

    protected override void OnFrame()
    {
        var inWorld = _particleSystem.InWorld;
        foreach (ref var particle in _particleSystem.Particles)
        {
            var position = inWorld ? particle.Position : Object.ToWorld(particle.Position);
            var moved = Vectors.MoveTowards(position, targetPos, particle.AgeShare);
            particle.Position = inWorld ? moved : Object.ToLocal(moved);
        }
    }

    private void OnParticleTrigger()
    {
        OnParticleEnter?.Invoke();
        if (!_particleSystem.IsPlaying)
            OnParticleFlyComplete?.Invoke();
    }
}
