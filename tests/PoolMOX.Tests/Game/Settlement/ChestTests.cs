/*
 * Follows the star and crown chests from the win that fills them to the items in the player's
 * stock. Win records progress, ComeHome makes the home screen show it, and a full chest then opens
 * ChestPopView. Where exact amounts matter, FixChests overwrites the chest config so that a roll
 * has one outcome: a star card is worth 1 and a crown card 100, and the sum tells which chests
 * paid and how often. The last theory quits and restarts the game to see what was saved.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Settlement;
using PoolMOX.Sdk;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Settlement;

public class ChestTests
{
    /// <summary>
    /// Just enough to fill a new player's first star chest and first crown chest.
    /// </summary>
    private const int StarTarget = 12, CrownTarget = 5;

    private static int Opened(ChestType type) => DataBase.ChestBox.GetOpenCount(type);

    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_full_chest_opens_its_cards_are_the_gain_and_home_takes_input_again(bool skip)
    {
        using var game = HeadlessGame.AtHome();
        // Two wins, 10 and then 5, so that the bar has an earlier state to start from. It shows
        // 10/12 first and then fills to 12/12, not to 15/12.
        Win(stars: 10);
        Win(stars: 5);
        // Taken before coming home, because opening the chest changes the stock.
        var before = Stock();
        var bar = game.ComeHome().StarsChest;
        Assert.Equal("10/12", bar.ProgressText.Text);

        var screen = game.WaitForView<ChestPopView>();
        Assert.Equal(("12/12", 1), (bar.ProgressText.Text, bar.ProgressImage.FillAmount));
        if (skip)
            game.Tap(screen);
        game.StepUntil(() => screen.ContinueButton.Active);
        // Keyed by picture name, so two cards with the same picture would throw here.
        var cards = screen.Object.FindAll<ChestCardItem>()
            .ToDictionary(card => card.ItemImage.Sprite!.Name, card => card.ItemText.Text);
        game.CollectChests();
        game.WaitForHome();

        // Only what has grown counts as a gain, and each gain must match the text of one card.
        var gains = Stock().Where(item => item.Value > before[item.Key]);
        Assert.Equal(gains.ToDictionary(item => item.Key, item => $"× {item.Value - before[item.Key]}"), cards);
        // Dealt one by one, each card makes its sound; a tap that skips the dealing leaves them
        // out.
        Assert.Equal(skip ? 0 : cards.Count, game.Sounds.Count(sound => sound == "ui_singleitem"));
        Assert.Equal(("0/12", 0), (bar.ProgressText.Text, bar.ProgressImage.FillAmount));
        // The second chest needs 20, and the 3 stars beyond the first 12 are not carried over to
        // it.
        Assert.Equal("0/20", game.ComeHome().StarsChest.ProgressText.Text);
        game.Tap(game.WaitForHome().StarsChest);
        Assert.Contains("20", game.WaitForView<ChestInfoPopView>().Desc.Label.Text);
    }

    [Theory]
    [InlineData(StarTarget, 0, 1), InlineData(0, CrownTarget, 2), InlineData(StarTarget, CrownTarget, 3)]
    public void A_chest_filled_before_the_last_win_is_still_shown_and_paid(int stars, int crowns, int openType)
    {
        using var game = WithFixedChests(itemsEach: 5);
        Win(stars, crowns);
        // A win without stars comes last, so the chest is already full before the latest change of
        // progress.
        Win(stars: 0);
        var before = DataBase.Item.GetCoinCount();

        game.ComeHome();
        game.CollectChests(skip: true);
        game.WaitForHome();

        Assert.Equal((Math.Sign(stars), Math.Sign(crowns)), (Opened(ChestType.NORMAL), Opened(ChestType.LEGEND)));
        // Sign turns a filled target into 1 and an empty one into 0. With both chests this gives 5
        // * (1 + 100) = 505 coins.
        Assert.Equal(before + 5 * (Math.Sign(stars) + 100 * Math.Sign(crowns)), DataBase.Item.GetCoinCount());
        // The type is 1 for stars, 2 for crowns and 3 for both. Quotes are removed so that it
        // matches as a number or as text.
        Assert.Contains($":{openType}", Assert.Single(game.Events(EventPlace.ryx_chest_open)).ToJsonString().Replace("\"", ""));
    }

    /// <summary>
    /// The times hit the screen at different moments, from just after opening to well into the
    /// chests, and one case has nothing to hand out.
    /// </summary>
    [Theory]
    [InlineData(0, 0.1), InlineData(6, 0.1), InlineData(6, 11.1), InlineData(6, 13)]
    public void Moving_on_early_grants_each_chests_items_once(int itemsEach, double seconds)
    {
        using var game = WithFixedChests(itemsEach);
        var (before, closings) = (DataBase.Item.GetCoinCount(), 0);
        var screen = game.Open<ChestPopView>(ViewId.ChestPopView,
            new ChestViewModel { openChestType = 3, closeCallback = () => closings++ });
        game.StepSeconds(seconds);
        // Presses on every two seconds until the screen has gone, however many chests are left.
        while (!screen.IsDestroyed)
        {
            screen.NextChest();
            game.StepSeconds(2);
        }
        // Leaves time for a late grant or a second closing, which the check below would then
        // catch.
        game.StepSeconds(10);
        // Six items from each chest make 6 * 1 + 6 * 100 = 606 coins, once.
        Assert.Equal((before + itemsEach * 101, 1), (DataBase.Item.GetCoinCount(), closings));
    }

    /// <summary>
    /// Neither an empty chest nor an item that cannot be handed out may leave the player stuck on
    /// the chest screen.
    /// </summary>
    [Theory]
    [InlineData(0, ItemType.COIN), InlineData(1, ItemType.DIAMOND), InlineData(1, ItemType.PROP)]
    public void An_empty_roll_or_an_unknown_item_still_leads_to_continue(int itemsEach, ItemType type)
    {
        using var game = WithFixedChests(itemsEach, type);
        game.Open<ChestPopView>(ViewId.ChestPopView, new ChestViewModel { openChestType = 1 });
        game.CollectChests();
        Assert.Equal([ViewId.HomeView], game.OpenViews);
    }

    [Theory]
    [InlineData(0.1), InlineData(1), InlineData(5.5), InlineData(8)]
    public void Quitting_after_the_chests_are_recorded_as_opened_saves_their_items(double seconds)
    {
        using var folder = new TempFolder();
        var first = Launched.Fresh(folder);
        FixChests(itemsEach: 2, ItemType.COIN);
        Win(StarTarget, CrownTarget);
        var before = DataBase.Item.GetCoinCount();
        first.ComeHome();
        // Quitting counts from the moment the chest is recorded as opened. From then on it will
        // not open again, so its items must not be lost.
        first.StepUntil(() => Opened(ChestType.NORMAL) == 1);
        first.StepSeconds(seconds);

        using var second = Launched.Restart(first, folder);

        // Two cards from each chest give 2 + 200 = 202 coins, read after the restart and thus from
        // the save.
        Assert.Equal((before + 202, 1), (DataBase.Item.GetCoinCount(), Opened(ChestType.LEGEND)));
    }

    private static void Win(int stars, int crowns = 0) => ChestSystem.Instance.UpdateProgressData(stars, crowns, default);

    /// <summary>What the player holds, by the picture on its card.</summary>
    private static Dictionary<string, int> Stock() => new()
    {
        ["coins_medium"] = DataBase.Item.GetCoinCount(),
        ["prop_hand"] = DataBase.Item.GetPropCount(PropType.HAND),
        ["prop_aim_line"] = DataBase.Item.GetPropCount(PropType.AIM_LINE),
        ["prop_free_ball"] = DataBase.Item.GetPropCount(PropType.FREE_BALL),
    };

    private static HeadlessGame WithFixedChests(int itemsEach, ItemType type = ItemType.COIN)
    {
        var game = HeadlessGame.AtHome();
        FixChests(itemsEach, type);
        return game;
    }

    /// <summary>Every card of a star chest then holds 1, and every card of a crown chest 100.</summary>
    private static void FixChests(int itemsEach, ItemType type)
    {
        var config = ChestConfigAccessor.INSTANCE;
        foreach (var chest in Enum.GetValues<ChestConfigType>())
        {
            var isCrown = chest is ChestConfigType.LEGEND or ChestConfigType.LEGEND_FIRST;
            var group = config.GetItemConfig(isCrown ? "coins_large" : "coins_small")!;
            var amount = new ItemCountConfig { count = isCrown ? 100 : 1, rate = 1 };
            // One entry with one amount leaves the roll no choice.
            group.AmountRate = [new() { ItemType = type, ItemId = 0, ItemRate = 1, ItemCount = [amount] }];
            List<ChestSolutionRateConfig> slot = [new() { name = group.name, rate = 1 }];
            // Repeats the same slot once per wanted item; 0 leaves an empty list and so an empty
            // chest. A chest type without an open config is passed over.
            foreach (var scheme in config.GetOpenConfig(chest)?.ChestList ?? [])
                config.GetTypeConfig(scheme.name)!.ItemRate = [.. Enumerable.Repeat(slot, itemsEach)];
        }
    }
}
