namespace PoolMOX.Tools.Levels;

/// <summary>A ball that went down, and how.</summary>
/// <param name="Ball">Its index in the map.</param>
/// <param name="Pocket">The pocket's id.</param>
/// <param name="IsClean">It touched no cushion.</param>
/// <param name="IsPlant">It touched a ball other than the cue ball.</param>
/// <param name="IsBank">It came off a cushion, or the cue ball did before its first contact.</param>
public readonly record struct Drop(int Ball, int Pocket, bool IsClean, bool IsPlant, bool IsBank);
