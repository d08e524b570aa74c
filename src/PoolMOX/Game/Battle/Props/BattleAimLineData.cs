using PoolMOX.Game.Physics;

namespace PoolMOX.Game.Battle;

/// <summary>The lengths of the simple aim lines before any prop, in table units.</summary>
public sealed class BattleAimLineData
{
    public float ballTrackBaseLength, targetBallTrackLength, whiteBallTrackLength;

    public void Init()
    {
        ballTrackBaseLength = PhysicConfig.current.BallTrackBaseLength;
        targetBallTrackLength = PhysicConfig.current.TargetBallTrackLength;
        whiteBallTrackLength = PhysicConfig.current.WhiteBallTrackLength;
        PropSystem.PROP_LINE_MODE_LIST.Clear();
    }
}
