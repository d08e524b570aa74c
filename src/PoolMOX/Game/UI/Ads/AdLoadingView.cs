/*
 * Builds a popup with a waiting notice, a plate holding a row of hopping balls above a caption.
 * One looping clip drives the whole row, and its player starts it whenever the group is enabled,
 * so no other code has to run the animation.
 */
using PoolMOX.Framework.UI;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI;

/// <summary>Covers the screen while a rewarded ad is awaited, with a row of balls that hop in turn.</summary>
public sealed class AdLoadingView : ViewComp
{
    private const int BallCount = 3;
    private const float BallSize = 72;
    private const float HopHeight = 40;
    private const float HopSeconds = 0.5f;
    private const float HopStagger = 0.16f;
    private const float RoundSeconds = 1.1f;

    public static SceneObject Template() => Popup<AdLoadingView>(_ =>
        Plate(460, 270).With(
            HoppingBalls().At(0, 16),
            Term("Ad_Loading", Theme.Number).Within(400).At(0, -70)));

    private static SceneObject HoppingBalls()
    {
        var hops = new Clip("hop", RoundSeconds) { Loop = true };
        var balls = Group();
        for (var index = 0; index < BallCount; index++)
        {
            var ball = Icon($"icon_ball_{index + 1}", BallSize).At((index - (BallCount - 1) / 2f) * (BallSize + Theme.Gap), 0);
            // Starts fall at 0, 0.16 and 0.32 seconds, so the last ball lands at 0.82 and all rest
            // until the round restarts at 1.1.
            var start = index * HopStagger;
            hops.Y(ball, (start, 0), (start + HopSeconds / 2, HopHeight, Ease.OutQuad), (start + HopSeconds, 0, Ease.InQuad));
            balls.With(ball);
        }
        return balls.Having(new ClipPlayer(hops) { PlayOnEnable = hops.Name });
    }
}
