/*
 * Adds the three goal banners, the count badge and the goal rows to the asset catalog, under the
 * names by which they are later loaded.
 */
using PoolMOX.Framework.Services;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI.Battle;

/// <summary>Registers the goal banners and their rows.</summary>
public static class GoalTemplates
{
    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(nameof(NormalLevelConditionView), NormalLevelConditionView.Template);
        catalog.AddTemplate(nameof(BossLevelConditionView), BossLevelConditionView.Template, AssetLabels.Battle);
        catalog.AddTemplate(nameof(RewardLevelConditionView), RewardLevelConditionView.Template);
        catalog.AddTemplate(LevelConditionGoalItem.Key, LevelConditionGoalItem.Template);
        // The 8-ball's goal borrows the row that lists balls.
        foreach (var goal in Enum.GetValues<LevelPassType>().Where(goal => goal != LevelPassType.Ball8))
        {
            // AddRow in LevelConditionViewBase looks rows up through the same helper, so the
            // addresses agree. Ball8 is filtered out because it would yield
            // ConditionItem_SpecifyBall a second time.
            var address = LevelConditionHelper.GetConditionAddress(goal);
            catalog.AddTemplate(address, () => LevelConditionItem.Template(goal), AssetLabels.Battle);
        }
    }
}
