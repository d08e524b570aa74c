/*
 * Hands the catalog the functions that build the lucky-shot screens, without building any of them
 * here.
 */
namespace PoolMOX.Game.UI.Battle;

/// <summary>Registers the lucky shot's panel and its pop-ups.</summary>
public static class LuckyShotTemplates
{
    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate("LuckyShotPanel", LuckyShotBattlePanel.Template);
        // From here on the keys follow the class names, so renaming a class renames its key; the
        // panel's key is a literal of its own.
        catalog.AddTemplate(nameof(LuckyShotStartPopView), LuckyShotStartPopView.Template);
        catalog.AddTemplate(nameof(LuckyShotFreeBottomPopView), LuckyShotFreeBottomPopView.Template);
        catalog.AddTemplate(nameof(LuckyShotGetRewardPopView), LuckyShotGetRewardPopView.Template);
        catalog.AddTemplate(nameof(LuckyShotGuidePopView), LuckyShotGuidePopView.Template);
    }
}
