using PoolMOX.Game.Battle;

namespace PoolMOX.Game.UI.Battle;

/// <summary>One entry of the teach screen.</summary>
/// <param name="id">The number of its clips.</param>
public sealed record BattleConditionViewInfo(BattleConditionType type, int id = 1);
