using PoolMOX.Framework.Services;
using PoolMOX.Game.Presentation;

namespace PoolMOX.Game.UI.Battle;

/// <summary>Registers the condition bar's item, the teach screen and the video player.</summary>
public static class ConditionTemplates
{
    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(BattleConditionTopBar.BAR_ITEM_ADDRESS, BattleConditionBarItem.Template, AssetLabels.Battle);
        catalog.AddTemplate(nameof(BattleConditionTeachView), BattleConditionTeachView.Template);
        catalog.AddTemplate(RyxVideoPlayer.ADDRESS_KEY, RyxVideoPlayer.Template);
    }
}
