using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Home;

/// <summary>The slot of a reward level on a league page.</summary>
public sealed class RewardLevelItem : Component
{
    public static RewardLevelItem Template() => Art("map_reward_locked").Object.Add<RewardLevelItem>();

    public void Init(int rewardLevelIndex, int normalLevelIndex) { }
}
