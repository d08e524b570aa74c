namespace PoolMOX.Engine.Tweens;

/// <summary>
/// Tweens, pauses and callbacks on one time line. Its tweens end with it, and a kill by their own targets no longer reaches
/// them; it ends when one of those targets is destroyed. Callbacks run in every loop, but not on a yoyo's way back.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Step> steps = [];
    private float lastStart, shownTime;
    private int shownLoop;

    public Sequence(object? target = null) : base(target, 0, Ease.Linear) => OnKill(KillSteps);

    /// <summary>Adds the tween after everything so far.</summary>
    public Sequence Append(Tween tween)
    {
        lastStart = Duration;
        return Join(tween);
    }

    /// <summary>Adds the tween beside the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence AppendPause(float seconds) => Append(Of(null, seconds, static _ => { }));

    public Sequence AppendCall(Action callback) => Append(Delay(0, callback));

    public Sequence Insert(float atSeconds, Tween tween)
    {
        TweenRunner.Current.Remove(tween);
        steps.Insert(steps.FindLastIndex(other => other.Start <= atSeconds) + 1, new Step(atSeconds, tween));
        Duration = Math.Max(Duration, atSeconds + tween.TotalDuration);
        return this;
    }

    internal override void Rewind()
    {
        RewindSteps();
        shownLoop = 0;
    }

    private protected override void Apply(float share, int loop)
    {
        while (shownLoop < loop && IsActive)
            BeginNextLoop();
        MoveTo(Ease.At(share) * Duration);
    }

    // A frame seldom falls on the end of a loop, so what is left of that loop is played first.
    private void BeginNextLoop()
    {
        MoveTo(RunsBackwards(shownLoop) ? 0 : Duration);
        shownLoop++;
        if (IsActive && !RunsBackwards(shownLoop))
            RewindSteps();
    }

    private void MoveTo(float time)
    {
        if (time < shownTime)
            PlayBackTo(time);
        else
            PlayTo(time);
        shownTime = time;
    }

    private void PlayTo(float time)
    {
        for (var i = 0; i < steps.Count && IsActive; i++)
        {
            var step = steps[i];
            if (step.Tween.IsTargetDestroyed)
            {
                Kill();
            }
            else if (step is { IsDone: false, Tween.IsActive: true } && step.Tween.Show(time - step.Start) && step.Tween.IsActive)
            {
                step.IsDone = true;
                step.Tween.RaiseComplete();
            }
        }
    }

    // Later steps are undone first, so that where several change one value the earliest has the last word.
    private void PlayBackTo(float time)
    {
        for (var i = steps.Count - 1; i >= 0 && IsActive; i--)
        {
            var step = steps[i];
            if (step.Tween.IsTargetDestroyed)
                Kill();
            else if (step.Tween.IsActive && !step.Tween.IsBeforeStart(shownTime - step.Start) && time < step.End)
                step.PlayBackTo(time);
        }
    }

    private void RewindSteps()
    {
        for (var i = steps.Count - 1; i >= 0; i--)
            steps[i].Rewind();
        shownTime = 0;
    }

    private void KillSteps()
    {
        foreach (var step in steps.ToArray())
            step.Tween.Kill();
    }

    private sealed record Step(float Start, Tween Tween)
    {
        public bool IsDone { get; set; }

        public float End => Start + Tween.TotalDuration;

        public void PlayBackTo(float time)
        {
            if (Tween.IsBeforeStart(time - Start))
                Rewind();
            else
                IsDone = Tween.Show(time - Start);
        }

        public void Rewind()
        {
            IsDone = false;
            if (Tween is { IsActive: true, IsTargetDestroyed: false })
                Tween.Rewind();
        }
    }
}
