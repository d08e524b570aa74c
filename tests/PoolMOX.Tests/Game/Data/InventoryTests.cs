/*
 * Checks how the item table and the chest table change their counts and which events the item
 * table raises on the way. xUnit builds a new instance of the class for each test, so each one
 * starts with its own headless game and an empty list of heard events. The constructor subscribes
 * to the events before a test touches the table, and the tests then compare both the stored
 * entries and the order of the notifications.
 */
using PoolMOX.Game.Data;
using PoolMOX.Sdk;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Data;

public sealed class InventoryTests : IDisposable
{
    private const int HandId = 2;

    private readonly HeadlessGame game = HeadlessGame.WithData();
    private readonly List<string> heard = [];

    public InventoryTests()
    {
        // The count is read while the event is handled, so "coins 0" also shows that the table had
        // changed before it told anyone.
        EventBus.Subscribe(EventBusConstant.UICoinChange, () => heard.Add($"coins {Items.GetCoinCount()}"));
        EventBus.Subscribe<PropConfigModel>(EventBusConstant.UIPropCountChange, prop => heard.Add($"{prop.type}"));
        EventBus.Subscribe(EventBusConstant.UIItemCountChange, () => heard.Add("item"));
    }

    private static ItemTable Items => DataBase.Item;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Spending_more_than_is_held_or_changing_nothing_tells_nobody()
    {
        Assert.False(Items.DecreaseCoin(201) || Items.DecreaseProp(HandId, 1));
        Assert.True(Items.DecreaseProp(HandId, 0));
        Items.IncreaseCoin(0);
        // This hands the table its own coin entry, and the count must stay 200 rather than double.
        Items.IncreaseItem(Items.GetItemData(ItemType.COIN, 0));

        Assert.Equal(200, Items.GetCoinCount());
        Assert.Empty(heard);
    }

    [Fact]
    public void Gains_merge_into_one_entry_which_goes_when_it_is_spent_and_each_change_is_told()
    {
        game.StartSdk();
        Items.InCreaseProp(HandId, 1);
        Items.InCreaseProp(HandId, 2);
        Assert.True(Items.DecreaseCoin(200));

        Assert.Equal(3, Assert.Single(Items.GetOwnPropList()).count);
        Assert.Null(Items.GetItemData(ItemType.COIN, 0));
        Assert.Equal(["HAND", "item", "HAND", "item", "coins 0", "item"], heard);
        var gain = game.Events(EventPlace.ryx_item_increase)[^1];
        Assert.Equal((2, 3), ((int)gain["count"]!, (int)gain["finalCount"]!));
        Assert.Equal(0, (int)game.Events(EventPlace.ryx_item_decrease).Single()["finalCount"]!);
    }

    [Fact]
    public void Props_of_a_type_are_spent_from_the_entries_that_run_out_soonest()
    {
        foreach (var timeLimit in new[] { -1, 900, 60 })
            Items.IncreaseItem(ItemType.PROP, HandId, 2, timeLimit);

        // The three entries hold 2 each, so 7 is more than the 6 held and nothing may be taken.
        // The 4 then come from the 60 entry, which disappears, and the 900 entry, which stays with
        // a count of 0. An entry with -1 is spent last, although it is the smallest number.
        Assert.False(Items.DecreaseProp(PropType.HAND, 7));
        Assert.True(Items.DecreaseProp(PropType.HAND, 4));
        Assert.Equal([(-1, 2), (900, 0)], Items.GetOwnPropList().Select(entry => (entry.timeLimit, entry.count)));
    }

    [Theory]
    [InlineData(ChestType.NORMAL, ChestConfigType.NORMAL_FIRST, ChestConfigType.NORMAL)]
    [InlineData(ChestType.LEGEND, ChestConfigType.LEGEND_FIRST, ChestConfigType.LEGEND)]
    public void A_chest_fills_to_its_first_target_and_after_opening_to_its_regular_one(
        ChestType chest, ChestConfigType first, ChestConfigType regular)
    {
        var targetOf = ChestConfigAccessor.INSTANCE.GetChestBoxTargetAmount;

        // 999 is capped at the target. Opening the chest sets the progress back to 0, so the next
        // 1 gives 1, and from then on the cap is the regular target.
        Assert.Equal(targetOf(first), DataBase.ChestBox.AddProgress(chest, 999));
        DataBase.ChestBox.OpenChestBox(chest);
        Assert.Equal(1, DataBase.ChestBox.AddProgress(chest, 1));
        Assert.Equal(targetOf(regular), DataBase.ChestBox.AddProgress(chest, 999));
    }
}
