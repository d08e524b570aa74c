/*
 * Builds the battle's short effects in code and registers their factories under the keys of
 * BattleFxPlayer. Pocket bursts come from Burst, which joins a flash, a ring and a spray with
 * either stars or coins. Combo and praise banners both go through Banner, which supplies the clip,
 * the fade and the end signal. The two kinds start differently: a banner's clip plays when the
 * object is enabled, whereas OnTable turns that off for the pocket emitters, so they have to be
 * started by a call.
 */
using PoolMOX.Framework.Services;
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Physics;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The templates of the bursts at the pockets, and of the combo and praise banners.</summary>
public static class BattleFxTemplates
{
    /// <summary>
    /// The fade and the upward drift share the last 0.3 seconds, from 1.2 to 1.5.
    /// </summary>
    private const float BannerSeconds = 1.5f, BannerFadeFrom = 1.2f;

    // A shot that pots two balls shows both banners at once, one above the other.
    private const float ComboHeight = 70, PraiseHeight = 250;

    /// <summary>By combo count from 0. The first combo shown is 2.</summary>
    private static readonly string[] ComboSounds =
        ["combo_1", "combo_1", "combo_1", "combo_2", "combo_3", "combo_4", "combo_5", "combo_6"];

    /// <summary>
    /// Goes from full size to nothing, slowly at first: halfway through its life a particle still
    /// has 0.875 of its size.
    /// </summary>
    private static readonly Curve Shrink = new((0, 1), (1, 0, Ease.InCubic));
    /// <summary>
    /// White with no alpha, so a fade from white changes only the opacity and not the tint.
    /// </summary>
    private static readonly Color Faded = Color.White.WithAlpha(0);

    public static void Register(AssetCatalog catalog)
    {
        // The catalog receives factories, not finished objects, so sprites and sounds are fetched
        // when a factory runs and not during registration.
        catalog.AddTemplate(BattleFxPlayer.Pot, () => Burst(Stars()), AssetLabels.Battle);
        catalog.AddTemplate(BattleFxPlayer.RewardPot, () => Burst(Coins()), AssetLabels.Battle);
        catalog.AddTemplate(BattleFxPlayer.Combo, ComboBanner, AssetLabels.Battle);
        catalog.AddTemplate(BattleFxPlayer.Amazing, () => PraiseBanner("Fx_Amazing", Theme.Second, null), AssetLabels.Battle);
        // Confetti is called inside the lambda, so each banner built gets an emitter of its own.
        catalog.AddTemplate(
            BattleFxPlayer.Excellent, () => PraiseBanner("Fx_Excellent", Theme.Royal, Confetti()), AssetLabels.Battle);
    }

    /// <summary>A flash and a ring, with a spray in the ball's colour. Lengths are in ball diameters.</summary>
    private static PocketEffect Burst(ParticleEmitter extra)
    {
        // Grows from 2.4 to 6 ball diameters (0.4 of the size, then all of it) within a quarter of
        // a second.
        var flash = OnTable("fx_glow", new()
        {
            Burst = 1,
            Lifetime = 0.25f,
            Size = 6,
            Palette = [Theme.Gold.Lighter(0.3f)],
            SizeOverLife = new((0, 0.4f), (1, 1, Ease.OutQuad)),
            ColorOverLife = new((0.2f, Color.White), (1, Faded)),
        });
        // Opens from 1.32 to 4.4 diameters and outlasts the flash by 0.2 seconds, so the ring is
        // still seen once the glow has gone.
        var ring = OnTable("fx_ring", new()
        {
            Burst = 1,
            Lifetime = 0.45f,
            Size = 4.4f,
            Palette = [Theme.Gold.Lighter(0.4f)],
            SizeOverLife = new((0, 0.3f), (1, 1, Ease.OutCubic)),
            ColorOverLife = new((0.2f, Color.White), (1, Faded)),
        });
        // Has no palette, unlike the flash and the ring, because its colour depends on the ball.
        // The streaks keep full opacity and go by shrinking.
        var spray = OnTable("fx_streak", new()
        {
            Burst = 18,
            Lifetime = (0.5f, 0.75f),
            Size = (1.8f, 2.8f),
            Radius = 0.5f,
            Speed = (8, 15),
            Drag = 4.5f,
            FacesMotion = true,
            SizeOverLife = Shrink,
            ColorOverLife = new((0, Color.White), (0.12f, Color.White)),
        });
        // The flash is the root and the other emitters are its children. PocketEffect gets the
        // root as psMain, and the spray separately as ps so that it can be reached for its colour.
        return flash.With(ring, spray, extra).Hidden().Object.Add(new PocketEffect { psMain = flash, ps = spray });
    }

    private static ParticleEmitter Stars() => OnTable("fx_star", new()
    {
        Burst = 9,
        Lifetime = (0.6f, 1),
        Size = (0.4f, 0.75f),
        Speed = (4, 11),
        Drag = 3.5f,
        Spin = (-300, 300),
        Palette = [Color.White, Theme.Gold],
        SizeOverLife = Shrink,
    });

    private static ParticleEmitter Coins() => OnTable("icon_gold", new()
    {
        Burst = 10,
        Lifetime = (0.8f, 1.2f),
        Size = (0.75f, 1.05f),
        Speed = (5, 12),
        Drag = 3,
        Spin = (-200, 200),
        Flutters = true,
        SizeOverLife = Shrink,
    });

    /// <summary>
    /// Overwrites the sprite, order, play-on-enable flag and duration of the settings it is given,
    /// so setting those in a caller has no effect.
    /// </summary>
    private static ParticleEmitter OnTable(string sprite, ParticleEmitter settings)
    {
        (settings.Sprite, settings.Order) = (AssetStore.Get<Sprite>(sprite), TableOrder.Sign);
        (settings.PlayOnEnable, settings.Duration) = (false, 0.1f);
        return new SceneObject(sprite).Add(settings);
    }

    /// <summary>
    /// The component is created first so that the label, confetti and spark can be stored in it
    /// while the tree is being built.
    /// </summary>
    private static ComboEffect ComboBanner()
    {
        var combo = new ComboEffect { audioClips = Array.ConvertAll(ComboSounds, AssetStore.Get<SoundClip>) };
        var medal = Art(KitArt.DiscLip(Theme.Gold)).Sized(124, 124).With(
            Art(KitArt.Disc(Theme.Danger)).Sized(108, 108),
            combo.label = Text("2", Theme.On(Theme.Danger, 70)).Within(88).At(0, 3));
        var band = Art(KitArt.Pill(Theme.Ad)).Sized(330, 84).Set(image => image.BorderScale = 2.1f)
            .With(Term("Fx_Combo", Theme.On(Theme.Ad, 50)).Within(220).At(-24, 2));
        var banner = Banner(ComboEffect.ClipName, ComboHeight,
            Group(Glow(460).Set(glow => glow.Alpha = 0.5f), band.At(-24, 0), medal.At(136, 0).Turned(-8)),
            combo.confetti = Confetti().Set(confetti => confetti.Burst = 36),
            combo.spark = StarBurst(260));
        // The ClipPlayer exists only once Banner has returned, so the medal's own track has to be
        // added here, to the clip that Banner made.
        combo.animator = banner.Require<ClipPlayer>();
        // The medal stays at nothing until 0.12 seconds, overshoots to 1.35 at 0.3 and settles at
        // 1 by 0.45, just after the banner's body has sprung up at 0.28.
        combo.animator[ComboEffect.ClipName].Scale(medal, (0.12f, 0), (0.3f, 1.35f, Ease.OutQuad), (0.45f, 1, Ease.InOutSine));
        return banner.Add(combo);
    }

    /// <summary>
    /// Takes null for a banner without confetti, as Amazing does.
    /// </summary>
    private static SceneObject PraiseBanner(string term, Color color, ParticleEmitter? confetti) => Banner("Praise", PraiseHeight,
        Group(Rays(480), Ribbon(Term(term), color, 480).Scaled(1.15f).At(0, -14), Sparkles(480, 150)),
        confetti,
        StarBurst(320));

    /// <summary>A banner that springs up over its bursts whenever it is shown, floats off, and then signals its end.</summary>
    private static SceneObject Banner(string clipName, float height, SceneObject body, params ParticleEmitter?[] bursts)
    {
        // The fade and the trigger must exist before the clip, whose alpha track and end event
        // refer to them.
        var fade = new FadeGroup();
        var end = new AnimationTrigger { triggerType = AnimationActionType.Trigger };
        // The body alone is scaled and lifted. The bursts are its siblings and keep their place,
        // while the fade sits on the parent they share.
        var clip = new Clip(clipName, BannerSeconds)
            .Scale(body, (0, 0.2f), (0.28f, 1, Ease.OutBack))
            .Y(body, (BannerFadeFrom, 0), (BannerSeconds, 60, Ease.InQuad))
            .Alpha(fade, (BannerFadeFrom, 1), (BannerSeconds, 0))
            .Event(BannerSeconds, "End", end.OnAnimationTrigger);
        return Group([.. bursts, body]).Named(clipName).At(0, height).Hidden()
            .Having(fade).Having(end).Having(new ClipPlayer(clip) { PlayOnEnable = clipName });
    }
}
