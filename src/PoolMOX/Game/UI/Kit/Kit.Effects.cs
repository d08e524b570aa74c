namespace PoolMOX.Game.UI;

// Each effect starts when its object becomes active. Its settings are a starting point: change them with Set.
public static partial class Kit
{
    private static readonly Curve Twinkle = new((0, 0), (0.4f, 1, Ease.OutQuad), (1, 0, Ease.InQuad));
    private static readonly Gradient FadeOut = new((0.6f, Color.White), (1, Color.White.WithAlpha(0)));

    /// <summary>A soft round light.</summary>
    public static Image Glow(float size, Color? color = null) => Icon("fx_glow", size).Tinted(color ?? Theme.Gold);

    /// <summary>Slowly turning rays, for behind a prize.</summary>
    public static Image Rays(float size, Color? color = null) =>
        Icon("fx_rays", size).Tinted(color ?? Theme.Gold).Turning(secondsATurn: 24);

    /// <summary>Has the part turn clockwise without end.</summary>
    public static T Turning<T>(this T part, float secondsATurn) where T : ISceneNode =>
        part.Playing(new Clip("turn", secondsATurn) { Loop = true }.Angle(part, (0, 0), (secondsATurn, -360)));

    /// <summary>Has the part spring up from nothing whenever it is shown.</summary>
    public static T PoppingUp<T>(this T part, float seconds = 0.3f) where T : ISceneNode =>
        part.Playing(new Clip("pop", seconds).Scale(part, (0, 0), (seconds, 1, Ease.OutBack)));

    /// <summary>Plays the clip whenever the part is shown.</summary>
    public static T Playing<T>(this T part, Clip clip) where T : ISceneNode =>
        part.Having(new ClipPlayer(clip) { PlayOnEnable = clip.Name });

    /// <summary>Twinkles that come and go over an area, without end.</summary>
    public static ParticleEmitter Sparkles(float width, float height) => Emitter("fx_spark", new()
    {
        Loop = true,
        Rate = 7,
        Area = new(width, height),
        Lifetime = (0.6f, 1.1f),
        Size = (22, 46),
        Spin = (-60, 60),
        Palette = [Color.White, Theme.Gold.Lighter(0.4f)],
        SizeOverLife = Twinkle,
    });

    /// <summary>One burst of little stars, which fly about that far.</summary>
    public static ParticleEmitter StarBurst(float reach) => Emitter("fx_star", new()
    {
        Burst = 16,
        Duration = 0.1f,
        Lifetime = (0.5f, 0.85f),
        Speed = (reach * 2, reach * 4.5f),
        Drag = 4,
        Size = (reach * 0.12f, reach * 0.26f),
        Spin = (-300, 300),
        Palette = [Color.White, Theme.Gold, Theme.Gold.Lighter(0.4f)],
        SizeOverLife = new((0, 1), (1, 0, Ease.InCubic)),
    });

    /// <summary>One shot of paper, thrown up to flutter down.</summary>
    public static ParticleEmitter Confetti() => Emitter("fx_confetti", new()
    {
        Burst = 60,
        Duration = 0.1f,
        Lifetime = (1.6f, 2.6f),
        Direction = (35, 145),
        Speed = (400, 1400),
        Gravity = new(0, -700),
        Drag = 2.4f,
        Size = (14, 22),
        Angle = (0, 360),
        Spin = (-360, 360),
        Flutters = true,
        Palette = [Theme.Gold, Theme.Danger, Theme.Second, Theme.Go, Theme.Royal, Theme.Cream],
        ColorOverLife = FadeOut,
    });

    /// <summary>Puts an emitter of that sprite on an object of its own.</summary>
    public static ParticleEmitter Emitter(string sprite, ParticleEmitter settings)
    {
        settings.Sprite = AssetStore.Get<Sprite>(sprite);
        return Group().Named(sprite).OutOfLine().Add(settings);
    }
}
