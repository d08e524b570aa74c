using PoolMOX.Game.Data;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>The win screen of a boss level, with five stars and a bonus for winning with the first shot.</summary>
public sealed class BossSettlementView : SettlementViewBase
{
    protected override int MaxStars => 5;

    protected override float SecondsBeforeExits => 1;

    protected override int Bonus => _battle.currentShootId == 1 ? DefaultConfigAccessor.INSTANCE.GetOneShotCoin() : 0;

    public static SceneObject Template() =>
        Popup<BossSettlementView>(view => view.Content("boss_emblem", "Win_BossTitle", Theme.Royal, starSize: 146));

    protected override void InitRewardConfig()
    {
        var config = Config.GetDefConfModel();
        rewardConfigList =
        [
            config.RewardFirstPass, config.RewardGoldStar1, config.RewardGoldStar2, config.RewardGoldStar3,
            config.RewardGoldStar4, config.RewardGoldStar5, config.RewardGoldAllCombo,
        ];
    }
}
