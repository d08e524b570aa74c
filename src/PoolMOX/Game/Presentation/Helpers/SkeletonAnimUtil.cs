namespace PoolMOX.Game.Presentation;

/// <summary>Starts a skeleton's animations afresh, forwards or backwards, and measures them.</summary>
public static class SkeletonAnimUtil
{
    public static void PlaySkeletonAnim(ClipPlayer? anim, string name, bool isLoop = false, int trackId = 0) =>
        Play(anim, name, isLoop, 1, trackId);

    public static void PlayBackSkeletonAnim(
        ClipPlayer? anim, string name, bool isLoop = false, float speed = 1, int trackId = 0) =>
        Play(anim, name, isLoop, -speed, trackId);

    /// <summary>The animation's length in seconds; 0, with an error logged, when there is no such animation.</summary>
    public static float GetAniTime(ClipPlayer? anim, string name)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(anim);
            return anim[name].Seconds;
        }
        catch (ArgumentException exception)
        {
            Logger.Error(exception.Message);
            return 0;
        }
    }

    private static void Play(ClipPlayer? anim, string name, bool isLoop, float speed, int trackId)
    {
        if (anim is null)
            return;

        // The first moment of the last animation undoes whatever the new one does not move itself.
        if (anim.Current is { } last)
            anim[last].Sample(0);
        anim.Stop();
        anim.Play(name, trackId, speed, isLoop);
    }
}
