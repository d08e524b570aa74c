/*
 * Fills the asset catalog with the screens of a scored battle, so that each can be built by name
 * when it is wanted. The keys are the class names, so renaming a class also changes the key by
 * which it is looked up. All the entries made here share the battle asset label.
 */
using PoolMOX.Framework.Services;
namespace PoolMOX.Game.UI.Battle;

/// <summary>Registers the scored battle's panel and its pop-ups.</summary>
public static class BattleScreenTemplates
{
    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(nameof(BattlePanel), BattlePanel.Template, AssetLabels.Battle);
        catalog.AddTemplate(nameof(SpinView), SpinView.Template, AssetLabels.Battle);
        catalog.AddTemplate(nameof(PauseView), PauseView.Template, AssetLabels.Battle);
        catalog.AddTemplate(nameof(RevivalView), RevivalView.Template, AssetLabels.Battle);
        catalog.AddTemplate(nameof(PropBuyView), PropBuyView.Template, AssetLabels.Battle);
        catalog.AddTemplate(nameof(PropUseView), PropUseView.Template, AssetLabels.Battle);
        catalog.AddTemplate(nameof(RollBackBuyView), RollBackBuyView.Template, AssetLabels.Battle);
        catalog.AddTemplate(nameof(RollBackUseView), RollBackUseView.Template, AssetLabels.Battle);
        catalog.AddTemplate(nameof(OneShotClearView), OneShotClearView.Template, AssetLabels.Battle);
        catalog.AddTemplate(nameof(GuideBattlePanel), GuideBattlePanel.Template, AssetLabels.Battle);
        // The guide's mask registers itself, so its key and label are set in its own class.
        GuideMaskComponent.Register(catalog);
    }
}
