namespace PoolMOX.Game.UI.Battle;

/// <summary>Registers the scored battle's panel and its pop-ups.</summary>
public static class BattleScreenTemplates
{
    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(nameof(BattlePanel), BattlePanel.Template, GameAssets.Battle);
        catalog.AddTemplate(nameof(SpinView), SpinView.Template, GameAssets.Battle);
        catalog.AddTemplate(nameof(PauseView), PauseView.Template, GameAssets.Battle);
        catalog.AddTemplate(nameof(RevivalView), RevivalView.Template, GameAssets.Battle);
        catalog.AddTemplate(nameof(PropBuyView), PropBuyView.Template, GameAssets.Battle);
        catalog.AddTemplate(nameof(PropUseView), PropUseView.Template, GameAssets.Battle);
        catalog.AddTemplate(nameof(RollBackBuyView), RollBackBuyView.Template, GameAssets.Battle);
        catalog.AddTemplate(nameof(RollBackUseView), RollBackUseView.Template, GameAssets.Battle);
        catalog.AddTemplate(nameof(OneShotClearView), OneShotClearView.Template, GameAssets.Battle);
        catalog.AddTemplate(nameof(GuideBattlePanel), GuideBattlePanel.Template, GameAssets.Battle);
        GuideMaskComponent.Register(catalog);
    }
}
