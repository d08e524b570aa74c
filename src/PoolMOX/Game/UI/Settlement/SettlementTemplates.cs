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

        // It starts on its counter's number, so its box reaches to the right, past the counter's end.
        catalog.AddTemplate(NumTips.Energy, () => NumTips.Template(40, Color.White).Sized(220, 60).Pivoted(Anchor.Left));

        catalog.AddTemplate(nameof(ChestInfoPopView), ChestInfoPopView.Template);
        catalog.AddTemplate(nameof(ChestPopView), ChestPopView.Template);
        catalog.AddTemplate(nameof(SettlementView), SettlementView.Template);
        catalog.AddTemplate(nameof(BossSettlementView), BossSettlementView.Template);
        catalog.AddTemplate(nameof(ResPopView), ResPopView.Template);
        catalog.AddTemplate(nameof(GetGoldView), GetGoldView.Template);
        catalog.AddTemplate(nameof(GetEnergyView), GetEnergyView.Template);
        catalog.AddTemplate(nameof(TimingGoldView), TimingGoldView.Template);
        catalog.AddTemplate(nameof(SettingView), SettingView.Template);
        catalog.AddTemplate(nameof(LanguageView), LanguageView.Template);
    }
}
