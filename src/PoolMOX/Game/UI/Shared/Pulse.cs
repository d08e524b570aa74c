namespace PoolMOX.Game.UI;

/// <summary>The slow swelling with which a button asks to be pressed.</summary>
public sealed class Pulse : Component
{
    private const float Scale = 1.1f, SwellSeconds = 1;
    private const int FramesBeforeStart = 5;

    private bool aniState;

    /// <summary>Swells and shrinks the part until its tweens are killed, which puts it back to its size.</summary>
    public static void Start(ISceneNode part) =>
        part.ScaleTo(Scale, SwellSeconds).Eased(Ease.Linear).Loops(Tween.Forever, yoyo: true)
            .OnKill(() => part.Object.LocalScale = Vector3.One);

    /// <summary>Starts the pulse of this object a few frames from now, or ends it at once.</summary>
    public void ChangeScaleAniState(bool state)
    {
        if (state == aniState)
            return;
        aniState = state;
        StopFlows();
        this.KillTweens();
        if (state)
            Run(StartSoon());
    }

    private async Flow StartSoon()
    {
        await Wait.Frames(FramesBeforeStart);
        Start(this);
    }
}
