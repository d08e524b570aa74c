namespace PoolMOX.Engine.Tweens;

/// <summary>Tweens, pauses and callbacks on one time line. It ends when the target of one of its tweens is destroyed.</summary>
public sealed class Sequence(object? target = null) : Tween(target, 0, Ease.Linear)
{
    private readonly List<Step> steps = [];
    private float lastStart, lastTime;
    private int lastLoop;

    /// <summary>Adds the tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = Duration, tween);

    /// <summary>Adds the tween beside the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence AppendPause(float seconds) => Append(Of(null, seconds, static _ => { }));

    public Sequence AppendCall(Action callback) => Append(Delay(0, callback));

    public Sequence Insert(float atSeconds, Tween tween)
    {
        TweenRunner.Current.Remove(tween);
        steps.Add(new Step(atSeconds, tween));
        Duration = Math.Max(Duration, atSeconds + tween.TotalDuration);
        return this;
    }

    private protected override void Apply(float share, int loop)
    {
        var time = Ease.At(share) * Duration;
        if (loop != lastLoop)
            Rewind(loop);
        if (time < lastTime)
            PlayBackTo(time);
        else
            PlayTo(time);
        lastTime = time;
    }

    private void Rewind(int loop)
    {
        if (steps.Exists(step => !step.IsDone) && lastTime > Duration / 2)
            PlayTo(lastTime = Duration);
        lastLoop = loop;
    }

    private void PlayTo(float time)
    {
        for (var i = 0; i < steps.Count && IsActive; i++)
        {
            var step = steps[i];
            if (step.Tween.Target is ISceneNode { IsDestroyed: true })
            {
                Kill();
            }
            else if (!step.IsDone && step.Tween.Show(time - step.Start))
            {
                step.IsDone = true;
                step.Tween.RaiseComplete();
            }
        }
    }

    // Later steps are undone first, so that where several change one value the earliest has the last word.
    private void PlayBackTo(float time)
    {
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            var step = steps[i];
            if (step.Start <= lastTime && time < step.Start + step.Tween.TotalDuration)
                step.IsDone = step.Tween.Show(Math.Max(time - step.Start, 0)) && step.Start <= time;
        }
    }

    private sealed record Step(float Start, Tween Tween)
    {
        public bool IsDone { get; set; }
    }
}
