using System.Runtime.InteropServices;
using PoolMOX.Engine.Rendering;

namespace PoolMOX.Engine.Particles;

/// <summary>Emits, moves and draws sprites. Lengths are in its object's units: canvas units in an interface.</summary>
public sealed class ParticleEmitter : Visual, IAnimated
{
    // Apart from the game's dice, so that a change of decoration cannot change a seeded run.
    private static readonly HostLocal<Random> Chance = new(() => new Random(0));

    private readonly List<Particle> particles = [];
    private float time, owed;

    /// <summary>Raised when particles have come into the trigger's circle.</summary>
    public event Action? Triggered;

    /// <summary>Raised when emission is over and the last particle has gone.</summary>
    public event Action? Stopped;

    public Sprite? Sprite { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>For how many seconds it emits, or how long one loop is.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; }

    public float StartDelay { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles at the start of each loop.</summary>
    public int Burst { get; set; }

    public int MaxParticles { get; set; } = 200;

    public Spread Lifetime { get; set; } = 1;

    /// <summary>A particle's width.</summary>
    public Spread Size { get; set; } = 20;

    public Spread Speed { get; set; }

    /// <summary>Where particles fly, in degrees anticlockwise from the right.</summary>
    public Spread Direction { get; set; } = (0, 360);

    /// <summary>How far along its direction a particle is born.</summary>
    public Spread Radius { get; set; }

    /// <summary>The size of a box around the object in which particles are born.</summary>
    public Vector2 Area { get; set; }

    public Spread Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    /// <summary>Turns each particle's right side the way it flies.</summary>
    public bool FacesMotion { get; set; }

    /// <summary>Makes spinning particles flip over as well, like paper.</summary>
    public bool Flutters { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>The rate at which particles lose their speed.</summary>
    public float Drag { get; set; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Palette { get; set; } = [Color.White];

    public Gradient? ColorOverLife { get; set; }

    public Curve? SizeOverLife { get; set; }

    /// <summary>Leaves particles where they are in the world when the object moves.</summary>
    public bool InWorld { get; init; }

    /// <summary>A circle around an object, with its radius in world units, and whether particles die in it.</summary>
    public (SceneObject Center, float Radius, bool Kills)? Trigger { get; set; }

    public bool IsEmitting { get; private set; }

    public bool IsPlaying => IsEmitting || particles.Count > 0;

    /// <summary>The live particles, to read and to steer.</summary>
    public Span<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    internal override bool IsFlat => !InWorld;

    /// <summary>How long one of the object's units is where the particles live.</summary>
    private float Unit => InWorld ? MathF.Abs(Object.WorldScale.X) : 1;

    /// <summary>Starts emitting from the beginning, along with the emitters below.</summary>
    public void Play()
    {
        foreach (var emitter in Object.FindAll<ParticleEmitter>())
            emitter.Restart();
    }

    /// <summary>Stops emitting, along with the emitters below; the particles live on unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        foreach (var emitter in Object.FindAll<ParticleEmitter>())
        {
            emitter.IsEmitting = false;
            if (clear)
                emitter.particles.Clear();
        }
    }

    public void Emit(int count)
    {
        var random = Chance.Value;
        for (var i = 0; i < count && particles.Count < MaxParticles; i++)
        {
            var direction = Vector2.UnitX.Rotated(Direction.Draw(random));
            var place =
                direction * Radius.Draw(random) + Area * new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
            particles.Add(new Particle
            {
                Position = InWorld ? Object.ToWorld(place.WithZ()) : place.WithZ(),
                Velocity = direction * Speed.Draw(random) * Unit,
                Color = Palette[random.Next(Palette.Length)],
                Lifetime = Lifetime.Draw(random),
                Size = Size.Draw(random) * Unit,
                Angle = Angle.Draw(random),
                Spin = Spin.Draw(random),
            });
        }
    }

    void IAnimated.Animate()
    {
        var seconds = Clock.Delta;
        if (!IsPlaying || seconds <= 0)
            return;
        Move(seconds);
        if (IsEmitting)
            EmitDue(seconds);
        var entered = TestTrigger();
        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        if (entered)
            Triggered?.Invoke();
        if (!IsPlaying)
            Stopped?.Invoke();
    }

    internal override void Draw(Painter painter)
    {
        if (Sprite is null || particles.Count == 0)
            return;
        var pixels = Sprite.Pixels(painter.Density * Size.Max / Sprite.Size.X);
        var toWorld = InWorld ? Matrix3x2.Identity : Object.ToWorldPlane;
        var shape = Maths.Rect.Around(default, Sprite.Size / Sprite.Size.X);
        foreach (ref var particle in Particles)
        {
            var size = particle.Size * (SizeOverLife?.At(particle.AgeShare) ?? 1);
            var angle = FacesMotion
                ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X)
                : particle.Angle * Scalar.DegreesToRadians;
            painter.Place(Matrix3x2.CreateScale(size, Flutters ? size * MathF.Cos(angle * 2.3f) : size)
                * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(particle.Position.XY()) * toWorld);
            painter.DrawImage(
                pixels, shape, painter.Tint * particle.Color * (ColorOverLife?.At(particle.AgeShare) ?? Color.White));
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Restart();
    }

    protected override void OnDisable()
    {
        IsEmitting = false;
        particles.Clear();
    }

    private void Restart() => (IsEmitting, time, owed) = (true, -StartDelay, Burst);

    private void Move(float seconds)
    {
        var pull = Gravity * Unit * seconds;
        var kept = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in Particles)
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * kept + pull;
            particle.Position += (particle.Velocity * seconds).WithZ();
            particle.Angle += particle.Spin * seconds;
        }
    }

    private void EmitDue(float seconds)
    {
        var before = Math.Max(time, 0);
        time += seconds;
        if (time <= 0)
            return;
        owed += Rate * ((Loop ? time : Math.Min(time, Duration)) - before);
        var count = (int)(owed + 1e-3f);
        owed -= count;
        Emit(count);
        if (time < Duration)
            return;
        IsEmitting = Loop;
        time -= Duration;
        owed += Burst;
    }

    private bool TestTrigger()
    {
        if (Trigger is not var (center, radius, kills))
            return false;
        var entered = false;
        foreach (ref var particle in Particles)
        {
            var position = InWorld ? particle.Position : Object.ToWorld(particle.Position);
            var inside = Vector2.Distance(position.XY(), center.Position.XY()) <= radius;
            entered |= inside && !particle.IsInTrigger;
            particle.IsInTrigger = inside;
            if (inside && kills)
                particle.Age = particle.Lifetime;
        }
        return entered;
    }
}
