using PoolMOX.Framework.Services;
using PoolMOX.Framework.UI;

namespace PoolMOX.Game.Presentation;

/// <summary>The templates of the flying coins and energy, and of the icons that hop to their button.</summary>
public static class EffectTemplates
{
    public const string CoinFly = "FX_CoinFly", EnergyFly = "FX_EnergyFly";
    public const string RollBack = "FX_PropUse_RollBack", PoolItemLine = "FX_PropUse_PoolItemLine";
    public const string AddHp = "FX_PropUse_AddHp", ExtendLine = "FX_PropUse_ExtendLine";

    // Even a large reward leaves in one burst: a particle born later would be cut off in mid-air when the effect is removed.
    private const float FlyRate = 100_000;
    private const int MostInFlight = 18;
    private const float ArrivalRadius = 0.2f;

    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(CoinFly, () => Fly("icon_gold", lifetime: (1.1f, 3.6f)));
        catalog.AddTemplate(EnergyFly, () => Fly("icon_energy", lifetime: (0.8f, 1.6f)));
        catalog.AddTemplate(RollBack, () => HoppingIcon("daoju_0", Color.Hex(0x9FDCFF)), AssetLabels.Battle);
        catalog.AddTemplate(PoolItemLine, () => HoppingIcon("prop_pool_item_line", Color.Hex(0xFFE08A)), AssetLabels.Battle);
        catalog.AddTemplate(AddHp, () => HoppingIcon("icon_heart", Color.Hex(0xFFB0B8)), AssetLabels.Battle);
        catalog.AddTemplate(ExtendLine, () => HoppingIcon("prop_extension_line", Color.Hex(0xFFE08A)), AssetLabels.Battle);
    }

    /// <summary>Pictures that scatter and then fly to a target, over every screen. Lengths are in world units.</summary>
    /// <param name="lifetime">The longer a particle would live, the more gently it is pulled and the later it arrives.</param>
    public static ParticleFlyToTarget Fly(string picture, Spread lifetime)
    {
        var top = new SceneObject("Fly") { Stage = Stage.Interface };
        var target = new SceneObject("Target", top);
        top.Add(new ParticleEmitter
        {
            Sprite = AssetStore.Get<Sprite>(picture),
            Order = UIRoot.EffectOrder,
            InWorld = true,
            PlayOnEnable = false,
            Rate = FlyRate,
            MaxParticles = MostInFlight,
            Lifetime = lifetime,
            Size = (0.5f, 0.66f),
            SizeOverLife = new Curve((0, 0.4f), (0.05f, 1, Ease.OutQuad)),
            Speed = (5, 15),
            Drag = 7,
            Angle = (-20, 20),
            Spin = (-60, 60),
            Trigger = (target, ArrivalRadius, Kills: true),
        });
        return top.Add(new ParticleFlyToTarget { target = target });
    }

    /// <summary>An icon in a burst of light, hidden until an effect shows it.</summary>
    public static SceneObject HoppingIcon(string picture, Color light)
    {
        var top = new SceneObject("HoppingIcon") { Active = false };
        top.Add<FadeGroup>();
        Picture("fx_glow", 340, light.WithAlpha(0.8f));
        Picture("fx_rays", 330, light).Add(new AutoRotate { rotateSpeed = new(0, 0, -1.5f) });
        new SceneObject("Trail", top).Add(new ParticleEmitter
        {
            Sprite = AssetStore.Get<Sprite>("fx_spark"),
            InWorld = true,
            Loop = true,
            Rate = 40,
            Lifetime = (0.3f, 0.55f),
            Size = (30, 60),
            Radius = (40, 100),
            Speed = (20, 120),
            Palette = [light, Color.White],
            SizeOverLife = new Curve((0, 0.3f), (0.2f, 1), (1, 0)),
        });
        Picture(picture, 170, Color.White);
        return top;

        SceneObject Picture(string key, float size, Color color)
        {
            var node = new SceneObject(key, top);
            node.Rect.Size = new Vector2(size);
            node.Add(new Image { Sprite = AssetStore.Get<Sprite>(key), Color = color });
            return node;
        }
    }
}
