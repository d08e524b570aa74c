namespace PoolMOX.Framework.UI;

/// <summary>The window names under which analytics reports the screens.</summary>
public static class ViewHelper
{
    /// <summary>The id's own name, except that the versions of a pop-up share one and a few screens have none.</summary>
    public static string GetViewName(ViewId vid) => (vid switch
    {
        ViewId.LevelStartPopViewV2 or ViewId.LevelStartPopViewV3 => ViewId.LevelStartPopView,
        ViewId.BossLevelStartPopViewV2 or ViewId.BossLevelStartPopViewV3 => ViewId.BossLevelStartPopView,
        ViewId.LuckyShotGuidePopView or ViewId.ChestInfoPopView => ViewId.Undefined,
        ViewId.RollBackBuyView or ViewId.RollBackUseView => ViewId.Undefined,
        _ => Enum.IsDefined(vid) ? vid : ViewId.Undefined,
    }).ToString();
}
