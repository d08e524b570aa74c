using PoolMOX.Engine.Tweens;

namespace PoolMOX.Engine.UI;

/// <summary>Fades or tints everything on and below its object, and can make it all let the pointer through.</summary>
public sealed class FadeGroup : Component, IFadeable
{
    public Color Tint { get; set; } = Color.White;

    public float Alpha { get => Tint.A; set => Tint = Tint.WithAlpha(value); }

    public bool Hittable { get; set; } = true;

    internal static Color TintOf(SceneObject node) => node.Get<FadeGroup>() is { IsLive: true } group ? group.Tint : Color.White;
}
