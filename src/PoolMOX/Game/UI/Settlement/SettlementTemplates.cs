namespace PoolMOX.Game.UI.Settlement;

/// <summary>Registers the templates of the win screens, the chests, the offers, the toasts and the settings.</summary>
public static class SettlementTemplates
{
    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(nameof(GameToast), GameToast.Template);
        catalog.AddTemplate(nameof(SideToast), SideToast.Template);
        catalog.AddTemplate(NumTips.Plain, () => NumTips.Template(40, Color.White));
        catalog.AddTemplate(NumTips.Coin, () => NumTips.Template(40, Theme.Gold));
        catalog.AddTemplate(NumTips.Energy, () => NumTips.Template(32, Color.White));
        catalog.AddTemplate(nameof(ChestInfoPopView), ChestInfoPopView.Template);
    }
}
