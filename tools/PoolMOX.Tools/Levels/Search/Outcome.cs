namespace PoolMOX.Tools.Levels;

/// <summary>What a stroke did on the <see cref="TrialTable"/>.</summary>
/// <param name="Places">Where each ball came to rest; nothing for one that is down.</param>
/// <param name="Drops">The balls that went down in this stroke, in order, without the cue ball.</param>
/// <param name="FirstHit">The index of the first ball that the cue ball touched.</param>
/// <param name="TouchedBarrier">Some ball touched a barrier ball.</param>
public sealed record Outcome(Vector2?[] Places, IReadOnlyList<Drop> Drops, int? FirstHit, bool TouchedBarrier)
{
    public bool IsScratch => Places[0] is null;
}
