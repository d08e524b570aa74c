using PoolMOX.Game.Physics;

namespace PoolMOX.Game.Battle;

/// <summary>Replays the recorded shot that clears a boss level.</summary>
public sealed class OneShotClearSystem
{
    private static readonly HostLocal<OneShotClearSystem?> Local = new();

    public bool isPlaying;
    public Dictionary<int, List<BallStateInfo>>? frames;

    public static OneShotClearSystem? instance { get => Local.Value; set => Local.Value = value; }

    /// <summary>The recorded ball states by step number, when a record is loaded.</summary>
    public Dictionary<int, List<BallStateInfo>>? GetFrameRate() => frames;
}
