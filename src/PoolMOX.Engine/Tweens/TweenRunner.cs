/*
 * Holds the tweens that the Tween constructor adds, until Advance finds them ended or a Sequence
 * takes them over through Remove. Slots are emptied rather than deleted, and swept only after the
 * loop in Advance, so callbacks that add or remove tweens don't shift its indices.
 */
namespace PoolMOX.Engine.Tweens;

/// <summary>Moves the host's tweens on, once a frame, in the order they were made.</summary>
internal sealed class TweenRunner
{
    private static readonly HostLocal<TweenRunner> Local = new(() => new());

    private readonly List<Tween?> tweens = [];

    public static TweenRunner Current => Local.Value;

    public int Count => tweens.Count(tween => tween is { IsActive: true });

    public void Add(Tween tween) => tweens.Add(tween);

    public void Remove(Tween tween)
    {
        if (tweens.LastIndexOf(tween) is >= 0 and var index)
            tweens[index] = null;
    }

    public void Kill(object target, bool complete)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i] is { } tween && tween.Target == target)
                tween.Kill(complete);
        }
    }

    public void Advance()
    {
        var host = Host.Current;
        // The count is taken beforehand, so tweens made by callbacks wait for the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i] is not { IsActive: true } tween)
                continue;
            try
            {
                tween.Advance(host);
            }
            catch (Exception exception)
            {
                Logger.Exception(exception);
                // Otherwise it could throw again every frame.
                tween.Kill();
            }
        }
        tweens.RemoveAll(static tween => tween is not { IsActive: true });
    }
}
