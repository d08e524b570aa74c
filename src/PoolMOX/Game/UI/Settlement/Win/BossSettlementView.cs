using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>The win screen of a boss level, with five stars and a bonus for winning with the first shot.</summary>
public sealed class BossSettlementView : SettlementViewBase
{
    protected override int MaxStars => WinPayout.BossStars;

    protected override float SecondsBeforeExits => 1;

    public static SceneObject Template() =>
        Popup<BossSettlementView>(view => view.Content("boss_emblem", "Win_BossTitle", Theme.Royal, starSize: 146));

    protected override void InitRewardConfig() => rewardConfigList = WinPayout.RowCoins(MaxStars);
}
