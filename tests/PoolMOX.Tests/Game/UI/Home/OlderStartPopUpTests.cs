/*
 * Covers the first and second versions of the pop-ups shown before a level, for normal levels and
 * for bosses. OpenCards and OpenV2 put a saved level into a view model and open the pop-up on it.
 * The tests then tap buttons or watch ads, and compare the props waiting for the battle, the coins
 * and the reported events. The waiting props are a list that the pop-ups add to and that closing
 * must tidy, so what it held beforehand matters.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Home;
using PoolMOX.Sdk;
using static PoolMOX.Game.Data.PropType;

namespace PoolMOX.Tests.Game.UI.Home;

public sealed class OlderStartPopUpTests : LevelStartTest
{
    /// <summary>
    /// Values for a level's PropConfigId. With 3 the third card is empty; with 4 it holds AIM_LINE,
    /// which is given as soon as the pop-up opens.
    /// </summary>
    private const int TwoCards = 3, AimLineAsGift = 4;

    [Theory]
    [InlineData(false), InlineData(true)]
    public void Closing_takes_back_only_the_gifts_that_the_pop_up_gave(bool hadGiftBefore)
    {
        // Added before the pop-up opens, so that closing finds an AIM_LINE that it must leave
        // alone.
        if (hadGiftBefore)
            PropSystem.AddPropToLevelStart(AIM_LINE);
        var popUp = OpenCards(AimLineAsGift);
        Assert.Equal([false, false, true], popUp.CardList.Select(card => card._getReward));

        TapClose(popUp);

        Assert.Equal(hadGiftBefore, PropsForTheBattle.Contains(AIM_LINE));
        Assert.Equal(["{AIM_LINE,} none close"], Visits);
    }

    [Fact]
    public void A_card_taken_for_an_ad_turns_and_start_keeps_the_gift_without_a_fee()
    {
        var (coins, popUp) = (Coins, OpenCards(AimLineAsGift));
        var card = popUp.CardList[1];

        Game.Tap(card.AdBtn);
        Game.WatchAd();
        // This press comes while the card is still turning, so it is ignored and the pop-up stays
        // open. After a second the same button works.
        Game.Tap(popUp.StartButton);
        Assert.Contains(ViewId.LevelStartPopView, Game.OpenViews);
        Game.StepSeconds(1);
        Assert.Equal((false, true), (card.AdBtn.Object.Active, card.DescText.Object.ActiveInScene));
        Game.Tap(popUp.StartButton);
        // This list is in order of giving, with the gift first. The visit's record below is in
        // card order, so HP comes before AIM_LINE there.
        Assert.Equal([AIM_LINE, HP], PropsForTheBattle);
        Game.StepUntil(() => Visits.Any());

        Assert.Equal((coins, 8), (Coins, Game.Battle.currentMapInfo.index));
        Assert.Equal(["{HP,AIM_LINE,} {HP,} go_battle"], Visits);
    }

    [Fact]
    public void A_short_prop_list_and_a_level_without_goals_show_what_there_is()
    {
        var popUp = OpenCards(TwoCards, BattleMode.EndLess);
        Assert.Equal([EXTENDSION_LINE, HP, NONE], popUp.CardList.Select(card => card._propType));
        Assert.False(popUp.LeftImage.Object.Active);

        Game.Tap(popUp.CardList[2]);
        Game.StepUntil(() => Game.OpenViews.Contains(ViewId.GameToast));
    }

    [Fact]
    public void The_boss_pop_up_is_alone_loads_its_own_map_and_only_saves_the_boss()
    {
        // Working on a clone makes it possible to see which object is saved: after the start, the
        // save must hold this very one. The model carries no map, so the pop-up has to load it.
        var boss = Game.SavedLevel(5, isBoss: true).Record.Clone();
        boss.PropConfigId = AimLineAsGift;
        var model = new BossLevelStartViewModel { levelModel = boss };
        var popUp = Game.Open<BossLevelStartPopView>(ViewId.BossLevelStartPopView, model);
        Game.Finish(UIController.Open(ViewId.LevelStartPopView, new LevelStartViewModel { levelModel = boss }));
        Assert.Equal([ViewId.HomeView, ViewId.BossLevelStartPopView], Game.OpenViews);
        Assert.Equal(("Level 5", true), (popUp.TitleText.Text, popUp.LeftImage.Object.Active));
        Assert.Equal([AIM_LINE], PropsForTheBattle);

        Game.Tap(popUp.StartButton);
        Game.StepSeconds(1);

        Assert.Same(boss, DataBase.Battle.GetBossLevelRecordByLevelIndex(5));
        Assert.Equal([ViewId.HomeView], Game.OpenViews);
        Assert.Empty(PropsForTheBattle);
    }

    [Theory]
    [InlineData(0, true), InlineData(1, false)]
    public void The_second_version_grants_its_offer_only_when_it_was_paid(int spentMeanwhile, bool isGranted)
    {
        // The player has exactly the price while the pop-up opens. If 1 is then spent, the tap
        // finds price - 1, so it must grant nothing and take nothing; otherwise the coins fall to
        // 0.
        Coins = Prices.ExtendAimLineCost;
        var popUp = OpenV2(ViewId.LevelStartPopViewV2, 8);
        Coins -= spentMeanwhile;

        Game.Tap(popUp.PayBtn);

        Assert.Equal((isGranted, isGranted), (PropsForTheBattle.Contains(EXTENDSION_LINE), popUp.GetPropBg.Active));
        Assert.Equal(isGranted ? 0 : Prices.ExtendAimLineCost - 1, Coins);
    }

    [Fact]
    public void The_second_version_offers_an_ad_to_a_poor_player_and_charges_the_fee()
    {
        // Fee and coins are both one below the offer's price. The player cannot buy the prop, so
        // an ad pays for it, but can just pay the fee, which leaves 0.
        Game.SavedLevel(5, isBoss: true).Record.Fee = Coins = Prices.ExtendAimLineCost - 1;
        var popUp = OpenV2(ViewId.BossLevelStartPopViewV2, 5);
        Assert.Equal("Free", popUp.PayText.Label.Text);

        Game.Tap(popUp.PayBtn);
        Game.WatchAd();
        Assert.Equal([EXTENDSION_LINE], PropsForTheBattle);
        Game.Finish(popUp.PlayEnergyFx(popUp.energyCost));
        Game.Tap(popUp.StartButton);
        Game.StepUntil(() => !Game.OpenViews.Contains(ViewId.HomeView));

        Assert.Equal((0, BattleType.Boss), (Coins, Game.Battle.currentMapInfo.type));
        Assert.Equal($"BossLevelStartPopView {ButtonPlace.go_battle_button} Boss_5", Clicks.Last());
    }

    private LevelStartPopView OpenCards(int propConfigId, BattleMode? mode = null)
    {
        // The level is the saved record itself, so the new PropConfigId changes the save. A given
        // mode swaps the saved map for a bare one without goals.
        var (level, map) = Game.SavedLevel(8);
        level.PropConfigId = propConfigId;
        map = mode is null ? map : new() { battleMode = mode.Value };
        var model = new LevelStartViewModel { levelModel = level, mapInfo = map };
        return Game.Open<LevelStartPopView>(ViewId.LevelStartPopView, model);
    }

    private LevelStartPopViewV2 OpenV2(ViewId id, int levelIndex)
    {
        // The view id alone decides whether levelIndex is looked up as a boss or as a normal
        // level.
        var (level, map) = Game.SavedLevel(levelIndex, isBoss: id == ViewId.BossLevelStartPopViewV2);
        return Game.Open<LevelStartPopViewV2>(id, new LevelStartV2ViewModel { levelModel = level, mapInfo = map });
    }
}
