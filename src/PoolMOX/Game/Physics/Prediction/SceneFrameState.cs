namespace PoolMOX.Game.Physics;

/// <summary>The predicted balls that are still on the table at the end of one step.</summary>
public readonly record struct SceneFrameState(List<BallStateInfo> ballStateInfos);
