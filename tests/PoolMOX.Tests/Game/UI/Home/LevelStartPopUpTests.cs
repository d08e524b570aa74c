/*
 * Covers the pop-up before a level: its fee, the cards that can be bought there, and what is
 * logged when it is left. Each test sets the coins to an amount right at a limit, opens the pop-up
 * from home, and taps its buttons. It then compares the coins, the props carried into the battle
 * and the recorded visits. The running game comes from the base class, so tests here start at home
 * without setting one up.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Sdk;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.UI.Home;

public sealed class LevelStartPopUpTests : LevelStartTest
{
    [Theory]
    [InlineData(8, false, "LevelStartPopView go_battle_button Level_8")]
    [InlineData(5, true, "BossLevelStartPopView go_battle_button Boss_5")]
    public void Start_takes_exactly_the_fee_once_and_enters_the_battle(int level, bool isBoss, string click)
    {
        var fee = isBoss ? Prices.BossLevelFee : Prices.NormalLevelFee;
        // A saved fee of 0 means none was stored: opening the pop-up falls back to the default
        // price and writes it into the record.
        Game.SavedLevel(level, isBoss).Record.Fee = 0;
        // Enough for two starts, so a second charge by the extra taps would show as 0 coins
        // instead of one fee.
        Coins = 2 * fee;
        var popUp = Game.OpenLevel(level, isBoss);
        Assert.Equal(($"{fee}", fee), (popUp.FeeText.Text, Game.SavedLevel(level, isBoss).Record.Fee));

        // Kept as a point, because the pop-up may be closing by the time the later taps land.
        var start = Game.ScreenPositionOf(popUp.StartButton);
        for (var taps = 0; taps < 3; taps++)
            Game.Tap(start);
        Game.StepUntil(() => !Game.OpenViews.Contains(ViewId.HomeView));

        Assert.Equal((fee, level, level), (Coins, DataBase.Battle.CurrentPlayLevelIndex, Game.Battle.currentMapInfo.index));
        Assert.Equal(["none none go_battle"], Visits);
        Assert.Equal(click, Clicks.Last());
    }

    [Fact]
    public void One_coin_short_brings_the_free_coins_and_changes_nothing_else()
    {
        // One coin below the fee is the highest amount that must still be refused.
        Coins = Prices.NormalLevelFee - 1;
        var popUp = Game.OpenLevel(8);

        Game.Tap(popUp.StartButton);
        Game.StepSeconds(0.5);
        Assert.Equal([ViewId.HomeView, ViewId.LevelStartPopViewV3, ViewId.GetGoldView], Game.OpenViews);
        UIController.Close(ViewId.GetGoldView);
        TapClose(popUp);

        Assert.Equal((Prices.NormalLevelFee - 1, 0), (Coins, DataBase.Battle.CurrentPlayLevelIndex));
        Assert.Equal(["none none close"], Visits);
    }

    [Fact]
    public void A_card_is_bought_with_coins_that_cover_it_or_else_with_an_ad_and_survives_closing()
    {
        // Covers exactly one card. Buying it leaves 0 coins, so the other card has to be paid for
        // with an ad.
        Coins = Prices.HpCost;
        var popUp = Game.OpenLevel(8);

        Game.Tap(popUp.HpCard.CoinPayBtn);
        Game.Tap(popUp.ExtendLineCard.AdPayBtn);
        Game.WatchAd();
        TapClose(popUp);
        // A different level on purpose: the cards belong to the next battle, not to the level
        // whose pop-up sold them.
        popUp = Game.OpenLevel(7);
        Assert.True(popUp.HpCard.IconGetImage.Active && !Game.CanTap(popUp.HpCard.PayButton));
        // A person comes back to the same close button later than a double click's second half would.
        Game.StepSeconds(UIRoot.DoubleClickSeconds);
        TapClose(popUp);

        Assert.Equal(0, Coins);
        Assert.Equal([PropType.HP, PropType.EXTENDSION_LINE], PropsForTheBattle);
        // A visit lists the cards held, those won by an ad during that visit, and the way out. The
        // second visit still holds both cards but won none itself.
        Assert.Equal(["{EXTENDSION_LINE,HP,} {EXTENDSION_LINE,} close", "{EXTENDSION_LINE,HP,} none close"], Visits);
        Assert.Contains("LevelStartPopView startpop_get_prop_byad_button Level_8", Clicks);
    }

    [Fact]
    public void A_card_that_the_rest_of_the_coins_no_longer_cover_stays_on_offer()
    {
        Coins = Prices.ExtendAimLineCost;
        var popUp = Game.OpenLevel(8);

        Game.Tap(popUp.ExtendLineCard.PayButton);
        // Both cards were affordable when the pop-up opened, but the first purchase spent
        // everything. This tap must look at the coins again and offer free ones instead of handing
        // over the card.
        Game.Tap(popUp.HpCard.PayButton);
        Game.StepSeconds(0.5);

        Assert.Equal([PropType.EXTENDSION_LINE], PropsForTheBattle);
        Assert.Contains(ViewId.GetGoldView, Game.OpenViews);
    }

    [Fact]
    public void After_its_own_ad_has_failed_a_card_takes_no_other_ads_reward()
    {
        Coins = 0;
        var card = Game.OpenLevel(8).HpCard;
        Game.Sdk.Ads.ShowsFail = true;
        Game.Tap(card.PayButton);
        Game.StepUntil(() => Game.OpenViews.Contains(ViewId.GameToast));

        Game.Sdk.Ads.ShowsFail = false;
        // An ad from another place now succeeds. If the card still listened after its own failure,
        // it would take this reward.
        AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_GOLD_VIEW);
        Game.WatchAd();
        Assert.Empty(PropsForTheBattle);

        // The button rests after a tap and a toast may cover it, so the retry waits until it can
        // really be tapped.
        Game.StepUntil(() => card.PayButton.Interactable && Game.CanTap(card.PayButton));
        Game.Tap(card.PayButton);
        Game.WatchAd();
        Assert.Equal([PropType.HP], PropsForTheBattle);
    }

    [Theory]
    [InlineData(8, false, "pause"), InlineData(8, false, "win screen")]
    [InlineData(5, true, "pause"), InlineData(5, true, "win screen")]
    public void A_level_saved_without_a_fee_charges_the_default_for_a_replay_as_for_its_start(int level, bool isBoss, string from)
    {
        var fee = isBoss ? Prices.BossLevelFee : Prices.NormalLevelFee;
        Game.SavedLevel(level, isBoss).Record.Fee = 0;
        // Three fees pay for the start and one replay and leave one over: 3 to 2 on entering, 2 to
        // 1 on replaying.
        Coins = 3 * fee;
        if (isBoss)
        {
            // A boss level first offers a trick shot; closing that offer leads on to the battle.
            Game.Tap(Game.EnterBoss(level).closeBtn);
        }
        else
        {
            Game.OpenLevel(level);
            Game.StartLevel();
        }
        Game.StepUntil(() => Game.Battle.HasOpened);
        Game.WaitForControls();
        Assert.Equal(2 * fee, Coins);

        if (from == "pause")
        {
            // The pause button lies under the trick shot's close, where a double click's second half goes nowhere.
            Game.StepSeconds(UIRoot.DoubleClickSeconds);
            Game.Tap(Game.Hud.pauseButton);
            var pause = Game.WaitForView<PauseView>();
            // The pause shows the default too, so the price on display matches what the replay
            // takes.
            Assert.Equal($"{fee}", pause.feeLabel.Text);
            Game.Tap(pause.replayButton);
        }
        else
        {
            Game.ShowWin(stars: 1);
            Game.Tap(Game.WaitForWinButtons().Btns[(int)WinExit.Replay]);
        }

        Assert.Equal(fee, Coins);
    }
}
