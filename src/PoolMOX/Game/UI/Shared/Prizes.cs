using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI;

/// <summary>Parts that the screens which show off a prize have in common.</summary>
internal static class Prizes
{
    /// <summary>Turning rays around a glow, with twinkles.</summary>
    public static SceneObject Light(float size) => Group(Rays(size), Glow(size * 0.6f), Sparkles(size * 0.5f, size * 0.35f));

    /// <summary>A lit window in a dialog.</summary>
    public static Image Showcase(float height, params IEnumerable<ISceneNode?> content) =>
        Well(Theme.ContentWidth, height).Having(new Mask { CornerRadius = 24 }).With(content);

    /// <summary>One spray of coins, thrown up at about that speed.</summary>
    public static ParticleEmitter CoinSpray(float speed) => Emitter("icon_gold", new()
    {
        Burst = 22,
        Duration = 0.1f,
        Lifetime = (0.8f, 1.2f),
        Direction = (55, 125),
        Speed = (speed * 0.5f, speed),
        Gravity = new(0, -speed * 1.7f),
        Size = (34, 56),
        Spin = (-240, 240),
        Flutters = true,
        SizeOverLife = new((0.7f, 1), (1, 0)),
    });
}
