using PoolMOX.Game.UI.Home;
using PoolMOX.Game.UI.Settlement;

namespace PoolMOX.Game.UI.Battle;

/// <summary>Registers the three screens of a reward level: before, during and after its battle.</summary>
public static class RewardLevelTemplates
{
    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(nameof(RwLevelStartPopView), RwLevelStartPopView.Template);
        catalog.AddTemplate(nameof(RewardBattlePanel), RewardBattlePanel.Template);
        catalog.AddTemplate(nameof(RwSettlementView), RwSettlementView.Template);
    }
}
