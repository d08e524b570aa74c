/*
 * Shows the score as an arc with stars spaced along it. SetTotalStar has to run before UpdateStar,
 * which works through the list made there; UpdateProgress touches only the arc.
 */
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The arc that fills with the score, and the stars along it.</summary>
public sealed class StarProgress : Component
{
    /// <summary>The share of a turn that the whole arc covers.</summary>
    public const float endValue = 0.4f;

    private const float Radius = 75, StartDegrees = -180, StarTilt = -10;
    private const float FillSeconds = 0.3f;

    private static readonly Template StarTemplate = new(() => Star(46, lit: false));
    private static readonly Template StarEffectTemplate = new(() => StarBurst(70));

    public Image progressImage = null!;

    public List<Image> starImages { get; private set; } = [];

    public static StarProgress Template()
    {
        var arc = Art("star_arc").Set(image => (image.Fill, image.FillStartAngle) = (FillKind.Anticlockwise, StartDegrees));

        // Turned so that the arc hangs evenly.
        return Art("star_dial").Turned(90 - 180 * endValue).With(arc).Object.Add(new StarProgress { progressImage = arc });
    }

    public void SetTotalStar(int count)
    {
        starImages = [];
        for (var i = 1; i <= count; i++)
        {
            // The arc spans 360 * 0.4 = 144 degrees. Three stars stand at -132, -84 and -36, the
            // last at the arc's end.
            var degrees = StartDegrees + 360 * endValue * i / count;
            var slot = StarTemplate.Instantiate<StarSlot>(Object).At(Vector2.UnitX.Rotated(degrees) * Radius);
            starImages.Add(slot.Turned(degrees + StarTilt).Star);
        }
    }

    public void UpdateProgress(float share, bool isInit)
    {
        // A fill still running would go on overwriting the new amount.
        Tween.Kill(progressImage);
        // A full amount would be a whole turn, so the share is scaled: 0.5 fills 0.2.
        var fill = Scalar.Lerp(0, endValue, share);
        if (isInit)
            progressImage.FillAmount = fill;
        else
            progressImage.FillTo(fill, FillSeconds);
    }

    public void UpdateStar(int count, bool isInit)
    {
        foreach (var (i, star) in starImages.Index())
        {
            // Read before SetActive changes it, or a newly lit star could not be told from one
            // already lit.
            var lightsUp = i < count && !star.Object.Active;
            star.SetActive(i < count);
            // Stars that were lit before, go out or are set at the start get no burst.
            if (!lightsUp || isInit)
                continue;
            // Clears the burst of an earlier lighting, so that bursts do not pile up.
            star.Object.DestroyChildren();
            StarEffectTemplate.Instantiate(star.Object);
        }
    }
}
