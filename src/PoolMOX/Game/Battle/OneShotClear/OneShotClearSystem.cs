using PoolMOX.Game.Physics;

namespace PoolMOX.Game.Battle;

/// <summary>Replays the recorded shot that clears a boss level.</summary>
public sealed class OneShotClearSystem
{
    public const float FIX_ANGLE = 5, FIX_POWER = 0.02f, FIX_SPIN = 0.1f;

    private static readonly HostLocal<OneShotClearSystem?> Local = new();

    public readonly BattleLogicBase? battle;
    public bool isPlaying, finished;
    public Dictionary<int, List<BallStateInfo>>? frames;

    public OneShotClearSystem(BattleLogicBase? battle = null) => (this.battle, instance) = (battle, this);

    public static OneShotClearSystem? instance { get => Local.Value; set => Local.Value = value; }

    public Flow Init() => Flow.Done;

    public bool CheckCanOneShotClear() => false;

    public Flow<bool> DoCheckOneShotPlay() => Flow.FromResult(false);

    public float GetRecordPower() => 0;

    public Vector2 GetRecordDir() => default;

    public Vector2 GetRecordSpin() => default;

    /// <summary>The recorded ball states by step number, when a record is loaded.</summary>
    public Dictionary<int, List<BallStateInfo>>? GetFrameRate() => frames;
}
