/*
 * Checks the prop bar under the table and its two pop-ups: one uses a prop the player owns, the
 * other sells one that is out of stock. Tests tap an item in the bar, confirm in the pop-up, then
 * compare coins, stock and the prop's effect on the battle. The price depends on the fee and on
 * GlobalVariate.PropUseTimesOfThisGame, which some tests set between the start and the opening of
 * the shop.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.UI.Battle;

public class PropBarTests
{
    /// <summary>
    /// Price of one aim line at the level's fee of 100, before any purchase in this battle.
    /// </summary>
    private const int AimLinePrice = 100;

    [Theory]
    [InlineData(PropType.HAND), InlineData(PropType.AIM_LINE), InlineData(PropType.FREE_BALL)]
    public void An_owned_prop_is_used_from_the_bar_and_an_undo_gives_it_back(PropType type)
    {
        using var game = OnHud.Start(prepare: () => DataBase.Item.InCreaseProp(PropSystem.PROP_DEFAULT_CONFIG[type], 2));
        var item = game.Hud.propPanel.ItemOf(type)!;
        // Each prop leaves a different trace: the hand takes one of the two balls off the table,
        // the free ball makes the cue ball movable, and the aim line counts as in effect. The undo
        // must clear the same trace.
        bool HasActed() => type switch
        {
            PropType.HAND => game.Battle.ballLeft.Count == 1,
            PropType.FREE_BALL => game.Cue.moveAble && item.shinyFx.Active,
            _ => PropSystem.CheckPropEffecting(type) && item.shinyFx.Active,
        };

        game.Tap(item);
        game.Tap(game.WaitForView<PropUseView>().useBtn);
        game.StepSeconds(6);
        Assert.Equal((true, "1", 1000), (HasActed(), item.countText.Text, Coins));

        game.TapAndSettle(game.Hud.rollbackButton);
        Assert.Equal((false, "2"), (HasActed(), item.countText.Text));
    }

    [Fact]
    public void Buying_several_uses_one_and_stocks_the_rest()
    {
        // 350 coins pay for three at 100 each, so the count stops at 3 however often the add
        // button is tapped.
        using var game = OnHud.Start(coins: 3 * AimLinePrice + 50);
        var shop = OpenShop(game);
        foreach (var button in Enumerable.Repeat(shop.countReduceBtn, 2).Concat(Enumerable.Repeat(shop.countAddBtn, 4)))
            game.Tap(button);
        Assert.Equal(("3", "3"), (shop.curBuyCountText.Text, shop.buyLimitText.Text));

        game.Tap(shop.buyBtn);
        game.StepSeconds(3);
        // Three are paid for, 350 - 300 = 50. One takes effect at once and two go to the stock.
        Assert.Equal((50, 2), (Coins, DataBase.Item.GetPropCount(PropType.AIM_LINE)));
        // The purchase of three counts as one use, while the level's total holds the fee of 100
        // plus the 300 spent.
        Assert.Equal((1, OnHud.Fee + 300), (GlobalVariate.PropUseTimesOfThisGame, GlobalVariate.CurrentLevelTotalConsume));

        // With the aim line already in effect, the tap brings a toast instead of the use pop-up.
        game.Tap(game.Hud.propPanel.ItemOf(PropType.AIM_LINE)!);
        game.Step(10);
        Assert.Equal([ViewId.BattlePanel, ViewId.GameToast], game.OpenViews);
        Assert.Equal(["prop_aim_line_button", "prop_buy_button", "prop_aim_line_button"], game.ReportedButtons());
    }

    [Fact]
    public void A_prop_that_cannot_be_used_now_goes_to_the_stock()
    {
        using var game = OnHud.Start();
        var shop = OpenShop(game);
        // Puts the aim line in effect behind the open shop, so the one bought next has no use now
        // and is stocked.
        game.UseProp(PropType.AIM_LINE);
        game.Tap(shop.buyBtn);
        Assert.Equal((900, "1"), (Coins, game.Hud.propPanel.ItemOf(PropType.AIM_LINE)!.countText.Text));
    }

    /// <summary>
    /// The rows fit a base of 100 plus half the fee for each earlier purchase, fractions dropped: a
    /// fee of 15 gives 107.5, so 107. Five purchases at a fee of 100 would come to 350, but the cap
    /// holds the price at 200.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 100), InlineData(100, 1, 150), InlineData(100, 5, 200), InlineData(15, 1, 107)]
    public void The_price_rises_with_the_fee_and_the_purchases_up_to_its_cap(int fee, int bought, int price)
    {
        using var game = OnHud.Start(OnHud.Level with { fee = fee });
        GlobalVariate.PropUseTimesOfThisGame = bought;
        var shop = OpenShop(game);
        Assert.Equal($"{price}", shop.priceText.Text);
        game.Tap(shop.buyBtn);
        Assert.Equal(1000 - price, Coins);
    }

    [Fact]
    public void Too_few_coins_for_the_raised_price_buy_nothing()
    {
        // 200 coins would cover two at the plain price, but one earlier purchase raises it to 150,
        // and two then need 300.
        using var game = OnHud.Start(coins: 2 * AimLinePrice);
        GlobalVariate.PropUseTimesOfThisGame = 1;
        var shop = OpenShop(game);
        game.Tap(shop.countAddBtn);
        game.Tap(shop.buyBtn);

        Assert.Equal((200, 1), (Coins, GlobalVariate.PropUseTimesOfThisGame));
        Assert.True(game.HasLogged("needCoin = 300"));
        Assert.Contains(ViewId.PropBuyView, game.OpenViews);
    }

    [Fact]
    public void A_prop_without_a_price_is_free()
    {
        // The cost is changed in prepare, before the battle starts.
        using var game = OnHud.Start(prepare: () => Config.GetDefConfModel().AimLineCost = 0);
        game.Tap(OpenShop(game).buyBtn);
        game.StepSeconds(3);
        Assert.Equal((1000, true), (Coins, PropSystem.CheckPropEffecting(PropType.AIM_LINE)));
    }

    [Fact]
    public void A_pop_up_without_its_prop_closes_itself()
    {
        // Tries a shop with no model, one with the id -1, and a use pop-up that is told only the
        // type.
        using var game = OnHud.Start();
        game.Finish(UIController.Open(ViewId.PropBuyView));
        game.Finish(UIController.Open(ViewId.PropBuyView, new PropBuyViewModel { propConfigId = -1 }));
        game.Finish(UIController.Open(ViewId.PropUseView, new PropUseViewModel { propType = PropType.HAND }));
        Assert.Equal([ViewId.BattlePanel], game.OpenViews);
    }

    /// <summary>
    /// Works only while no aim line is in stock or in effect; otherwise the same tap leads to the
    /// use pop-up or to a toast.
    /// </summary>
    private static PropBuyView OpenShop(HeadlessGame game)
    {
        game.Tap(game.Hud.propPanel.ItemOf(PropType.AIM_LINE)!);
        return game.WaitForView<PropBuyView>();
    }
}
