/*
 * Puts up to four reward levels on a shelf, takes the shelf away while a battle runs, and builds a
 * new one afterwards. OfferLevels boots the services first, because the slots read Config and
 * DataBase, and then loops for as long as the scene lives, steered by BattleFactory.currentBattle.
 */
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI;
using PoolMOX.Game.UI.Home;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Composition;

/// <summary>A development scene that shows, between battles, the reward levels that the map never offers.</summary>
public sealed class RewardTest : Component
{
    private const int FirstLevel = 15, LevelsApart = 10, MostSlots = 4;

    public static void BuildScene()
    {
        GameStage.Build();
        new SceneObject(nameof(RewardTest)).Add<RewardTest>();
    }

    protected override void OnCreate() => Run(OfferLevels());

    // There is no launcher here to save what the slot machine pays on quitting.
    protected override void OnQuit() => DataBase.SaveAll();

    private static RewardLevelItem OpenSlot(int row)
    {
        // Rows 0 to 3 give the level indexes 15, 25, 35 and 45.
        var levelIndex = FirstLevel + row * LevelsApart;
        DataBase.Battle.GenerateRewardLevelModel(levelIndex);
        DataBase.Battle.UpdateRwLevelTypeByLevelIndex(levelIndex, LevelUnlockType.None);
        return new Template(RewardLevelItem.Template).Instantiate<RewardLevelItem>().Sized(120, 120)
            .Set(slot => slot.Init(row, levelIndex));
    }

    private async Flow OfferLevels()
    {
        await GameTest.Boot(Object);
        while (true)
        {
            // The query is lazy: OpenSlot runs when the row below spreads it, so each pass
            // generates its levels anew. Fewer configured levels than MostSlots give a shorter
            // row.
            var slots = Enumerable.Range(0, Math.Min(Config.GetRewardLevelList().Count, MostSlots)).Select(OpenSlot);
            var shelf = Plate(640, 260).Blocking().With(
                Ribbon(Term("RwLevelStart_Title"), Theme.Royal, 520).At(0, 130),
                Row(Theme.Gap, [.. slots]).At(0, -20)).Object;
            GameTest.ShowControls(shelf);
            await Wait.Until(() => BattleFactory.currentBattle is not null);
            shelf.Destroy();
            // Without this wait the loop would lay the next shelf over the running battle.
            await Wait.Until(() => BattleFactory.currentBattle is null);
        }
    }
}
