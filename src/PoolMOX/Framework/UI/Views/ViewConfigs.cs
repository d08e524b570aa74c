/*
 * Maps each screen id to the record that tells how its screen is loaded, layered and animated.
 * Three small factories build the common kinds of row, and a row that differs adjusts its copy by
 * a with expression. GetConfig only looks a row up, so a missing id comes back as a default record
 * rather than an exception; View.Init then finds a null path, logs a warning and returns false.
 * The table is filled once per instance and not changed afterwards.
 */
namespace PoolMOX.Framework.UI;

/// <summary>The fixed table of every screen's template and manners.</summary>
public sealed class ViewConfigs
{
    /// <summary>
    /// The path is written out because it can differ from the id's name: LeagueUnlockPopView loads
    /// "LeagueUnlockView", and ADLoadingView loads "AdLoadingView". These are indexer assignments,
    /// so a second row for the same id would silently replace the first instead of throwing.
    /// </summary>
    private readonly Dictionary<ViewId, ViewConfig> _viewConfigs = new()
    {
        [ViewId.GameToast] = Popup("GameToast"),
        [ViewId.ResPopView] = Popup("ResPopView"),
        [ViewId.GetGoldView] = ScalingPopup("GetGoldView"),
        [ViewId.GetEnergyView] = ScalingPopup("GetEnergyView"),
        [ViewId.StartupView] = Panel("StartupView"),
        [ViewId.HomeView] = Panel("HomeView"),
        [ViewId.LeagueUnlockPopView] = ScalingPopup("LeagueUnlockView"),
        [ViewId.SettingView] = ScalingPopup("SettingView") with { UsingCache = true },
        [ViewId.LanguageView] = ScalingPopup("LanguageView"),
        [ViewId.LevelStartPopView] = ScalingPopup("LevelStartPopView"),
        [ViewId.BossLevelStartPopView] = ScalingPopup("BossLevelStartPopView"),
        [ViewId.RwLevelStartPopView] = ScalingPopup("RwLevelStartPopView"),
        [ViewId.LevelStartPopViewV2] = ScalingPopup("LevelStartPopViewV2"),
        [ViewId.BossLevelStartPopViewV2] = ScalingPopup("BossLevelStartPopViewV2"),
        [ViewId.NormalLevelConditionView] = Popup("NormalLevelConditionView"),
        [ViewId.BossLevelConditionView] = Popup("BossLevelConditionView"),
        [ViewId.RewardLevelConditionView] = Popup("RewardLevelConditionView"),
        [ViewId.SettlementView] = Popup("SettlementView"),
        [ViewId.BossSettlementView] = Popup("BossSettlementView"),
        [ViewId.RwSettlementView] = Popup("RwSettlementView"),
        [ViewId.BattlePanel] = Panel("BattlePanel"),
        [ViewId.RewardBattlePanel] = Panel("RewardBattlePanel"),
        [ViewId.RevivalView] = ScalingPopup("RevivalView"),
        [ViewId.PauseView] = ScalingPopup("PauseView"),
        [ViewId.SpinView] = ScalingPopup("SpinView"),
        [ViewId.PropBuyView] = ScalingPopup("PropBuyView"),
        [ViewId.PropUseView] = ScalingPopup("PropUseView"),
        [ViewId.GuideEndPopView] = ScalingPopup("GuideEndPop"),
        [ViewId.GuideBattlePanel] = Panel("GuideBattlePanel"),
        [ViewId.ChestPopView] = Popup("ChestPopView"),
        [ViewId.LuckyShotPanel] = Panel("LuckyShotPanel"),
        [ViewId.LuckyShotStartPopView] = ScalingPopup("LuckyShotStartPopView"),
        [ViewId.LuckyShotFreeBottomPopView] = ScalingPopup("LuckyShotFreeBottomPopView"),
        [ViewId.LuckyShotGetRewardPopView] = ScalingPopup("LuckyShotGetRewardPopView"),
        [ViewId.TimingGoldView] = ScalingPopup("TimingGoldView"),
        [ViewId.LevelStartPopViewV3] = ScalingPopup("LevelStartPopViewV3"),
        [ViewId.BossLevelStartPopViewV3] = ScalingPopup("BossLevelStartPopViewV3"),
        [ViewId.LuckyShotGuidePopView] = ScalingPopup("LuckyShotGuidePopView"),
        [ViewId.RollBackBuyView] = ScalingPopup("RollBackBuyView"),
        [ViewId.RollBackUseView] = ScalingPopup("RollBackUseView"),
        [ViewId.ChestInfoPopView] = ScalingPopup("ChestInfoPopView"),
        [ViewId.SevenDaySignInView] = ScalingPopup("SevenDaySignInView"),
        [ViewId.SpinPopView] = ScalingPopup("SpinPopView"),
        [ViewId.SpinGetRewardPopView] = ScalingPopup("SpinGetRewardPopView"),
        [ViewId.AdFailPop] = ScalingPopup("AdFailPop"),
        [ViewId.ADLoadingView] = Popup("AdLoadingView"),
        [ViewId.OneShotClearView] = ScalingPopup("OneShotClearView"),
        [ViewId.SideToast] = Popup("SideToast") with { DualInstance = true },
        [ViewId.BattleConditionTeachView] = ScalingPopup("BattleConditionTeachView"),
    };

    /// <summary>A copy of the id's row. An id without one gives an all-zero record, whose path is empty.</summary>
    public ViewConfig GetConfig(ViewId vid) => _viewConfigs.GetValueOrDefault(vid);

    /// <summary>
    /// Options not set here stay false, zero or Undefined. View.Init compares the type with Panel
    /// to choose panelLayer; any other value, even Undefined, lands in popupLayer.
    /// </summary>
    private static ViewConfig Panel(string path) => new() { Path = path, ViewType = ViewType.Panel };

    /// <summary>
    /// AnimType stays Undefined, so View has no node to scale: the screen appears at full size, and
    /// Close parks it at once.
    /// </summary>
    private static ViewConfig Popup(string path) => new() { Path = path, ViewType = ViewType.Popup };

    /// <summary>
    /// View.Init sets the template's "Root" child to scale 0.1, Open grows it to 1 in 0.2 seconds,
    /// and Close shrinks it back. The component's closing hooks run only when that shrinking
    /// completes.
    /// </summary>
    private static ViewConfig ScalingPopup(string path) => Popup(path) with { AnimType = ViewAnimType.Scale };
}
