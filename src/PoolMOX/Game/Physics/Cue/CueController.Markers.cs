/*
 * Switches the things shown around the cue ball: the cue with its prediction, the hand and
 * big-ball markers, and an effect that rides on the cue. Markers go through Fade, which changes
 * only their alpha, while the cue and the effect are switched by Active. Hiding the cue also
 * destroys the effect, so it has to be added again afterwards.
 */
using PoolMOX.Game.Presentation;

namespace PoolMOX.Game.Physics;

public sealed partial class CueController
{
    public const string CueFxKey = "FX_cue";

    private const float FadeTime = 0.3f, BigBallAlpha = 0.5f;

    private static readonly Vector3 CueFxPosition = new(0, -3, 0);

    public SpriteRenderer invalidTip = null!, handTip = null!, handTipBigBall = null!;

    /// <summary>The moving part of the hand marker.</summary>
    public SceneObject handTipFx = null!;

    private SceneObject? _cueFx;

    /// <summary>Shows the cue and the prediction, always at once.</summary>
    public void ShowCue(bool animation)
    {
        CutStrokeShort();
        currentCue.Active = true;
        ShotPredictSystem.ShowPredict();
    }

    /// <summary>Hides the cue and the prediction, always at once.</summary>
    public void HideCue(bool animation)
    {
        currentCue.Active = false;
        ShotPredictSystem.HidePredict();
        RemoveCueFx();
    }

    public void ShowHand(bool animation) => SetHand(true, animation);

    public void HideHand(bool animation) => SetHand(false, animation);

    public void ShowBigBall(bool animation) => Fade(handTipBigBall, BigBallAlpha, animation);

    public void HideBigBall(bool animation) => Fade(handTipBigBall, 0, animation);

    /// <summary>Puts a hidden effect on the cue, where it stays until the cue is next hidden.</summary>
    public void AddCueFx() => Run(CreateCueFx());

    public void CueFxShowOrHide(bool show)
    {
        // Before CreateCueFx has finished loading there is no effect to switch, and the call is
        // dropped, not remembered.
        if (!_cueFx.IsAlive())
            return;
        _cueFx.Active = show;
        if (show)
            _cueFx.Find<ParticleEmitter>()?.Play();
    }

    public void RemoveCueFx()
    {
        _cueFx?.Destroy();
        _cueFx = null;
    }

    private static void Fade(SpriteRenderer marker, float alpha, bool animation)
    {
        // A fade still running would go on overwriting the alpha set here, so it is killed even
        // when the change is immediate.
        Tween.Kill(marker);
        if (animation)
            marker.FadeTo(alpha, FadeTime);
        else
            marker.Alpha = alpha;
    }

    private void SetHand(bool shown, bool animation)
    {
        Fade(handTip, shown ? 1 : 0, animation);
        // The moving part switches at once, even while the marker itself takes 0.3 seconds to
        // fade.
        handTipFx.Active = shown;
    }

    private async Flow CreateCueFx()
    {
        var effect = await ResourceManager.Instantiate(CueFxKey, currentCue);
        // Removing after the wait means that, of two overlapping loads, the later to finish
        // destroys the earlier one's effect.
        RemoveCueFx();
        _cueFx = effect;
        (effect.LocalPosition, effect.LocalScale, effect.Active) = (CueFxPosition, Vector3.One, false);
    }
}
