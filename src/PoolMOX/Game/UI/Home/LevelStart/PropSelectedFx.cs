using PoolMOX.Framework.Pool;
using PoolMOX.Game.Data;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Home;

/// <summary>The twinkle, in the prop's own colour, over a prop that the player takes into the next battle.</summary>
public static class PropSelectedFx
{
    private static readonly (PropType Prop, string Key, Color Color)[] Effects =
    [
        (PropType.HP, "UI_PropSelected_HP", Theme.Danger),
        (PropType.HAND, "UI_PropSelected_Hand", Theme.Gold),
        (PropType.AIM_LINE, "UI_PropSelected_Line", Theme.Ad),
        (PropType.EXTENDSION_LINE, "UI_PropSelected_ExtendLine", Theme.Second),
    ];

    public static void Register(AssetCatalog catalog)
    {
        foreach (var (_, key, color) in Effects)
            catalog.AddTemplate(key, () => Twinkles(color));
    }

    /// <summary>Hangs the prop's effect under the parent, with which it is destroyed. Some props have none.</summary>
    public static async Flow<SceneObject?> Show(PropType prop, SceneObject parent)
    {
        if (Array.Find(Effects, effect => effect.Prop == prop).Key is not { } key)
            return null;
        var fx = await PoolManager.Default.Retain(key);
        fx.SetParent(parent);
        return fx;
    }

    private static ParticleEmitter Twinkles(Color color) =>
        Sparkles(150, 130).At(0, 70).Set(fx => fx.Palette = [Color.White, color.Lighter(0.3f)]);
}
