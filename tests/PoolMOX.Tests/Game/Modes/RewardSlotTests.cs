/*
 * Tests the slot machine that multiplies a battle's coins by a drawn ratio, and the paying out of
 * the result. Open sets the configured rates and then shows the settlement view with 120 coins, so
 * expected pay is 120 times the ratio. Load narrows the draw to one ratio, and WaitForResult steps
 * the game until a spin is over. Coins are added when the view is left, not when the reel stops,
 * which is why tests compare the balance both before and after leaving.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Settlement;
using PoolMOX.Sdk;
using PoolMOX.Tools;
using static PoolMOX.Tests.Game.Battle.SmallTable;

namespace PoolMOX.Tests.Game.Modes;

public sealed class RewardSlotTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case has its own game, ended by
    /// Dispose.
    /// </summary>
    private readonly HeadlessGame game = HeadlessGame.InRewardBattle(HeadlessGame.AsRewardLevel(Targets(1)));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The table has 100 entries. Shares are filled from the highest ratio down and 1 takes what is
    /// left: 1 + 2 + 10 + 30 leaves 57. A share of 0.015 gives one entry, as fractions are dropped.
    /// With 0.7 for both 10 and 9, 70 tens leave room for 30 nines and none for 2. Missing or
    /// unreadable rates give all ones.
    /// </summary>
    [Theory]
    [InlineData("""{"r10":0.01,"r9":0.02,"r5":0.1,"r2":0.3}""", "57x1 30x2 10x5 2x9 1x10")]
    [InlineData("""{"r10":0.015}""", "99x1 1x10")]
    [InlineData("""{"r10":0.7,"r9":0.7,"r2":0.5}""", "30x9 70x10")]
    [InlineData(null, "100x1"), InlineData("not json", "100x1")]
    public void The_draw_table_follows_the_configured_shares(string? rates, string table) =>
        Assert.Equal(table, Tally(Open(rates).Slot.randomList));

    [Fact]
    public void The_reel_counts_through_the_window_and_comes_to_rest_on_what_it_reports()
    {
        var slot = Open(null).Slot;
        var (inWindow, rebounds) = (0, 0);
        // Covers each ratio from 1 to 10, with 10 twice in a row to make the reel stop where it
        // started.
        int[] draws = [3, 10, 1, 10, 10, 2, 7, 4, 9, 5, 6, 8];
        foreach (var drawn in draws)
        {
            Load(slot, drawn);
            List<int> reported = [], seen = [];
            slot.PlaySlot(reported.Add);
            // The condition doubles as a probe on each step. It notes the ratio on the face in the
            // window only when it changes, and inWindow carries over between draws so that the
            // resting face is not noted again.
            game.StepUntil(() =>
            {
                if (slot.RatioRects.FirstOrDefault(item => item.AnchoredPosition.Y is > -100 and <= 0) is { } item
                    && int.TryParse(item.Object.Require<ReelFace>().ratioText.Text[2..], out var ratio) && ratio != inWindow)
                {
                    seen.Add(inWindow = ratio);
                }
                return reported.Count > 0;
            });
            rebounds += slot.speed > 1 ? 1 : 0;
            // Time for a late second report or further movement to show up before the checks.
            game.StepSeconds(2);

            Assert.Equal([drawn], reported);
            Assert.Equal($"× {drawn}", TextInWindow(slot));
            Assert.InRange(seen.Count, 21, 39);
            // Faces must pass in order without a gap: 3 is followed by 4, and 10 by 1, since 10 %
            // 10 + 1 is 1.
            Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.Equal(pair.First % 10 + 1, pair.Second));
        }
        // Both kinds of ending must turn up within the twelve draws, so neither none nor all may
        // rebound.
        Assert.InRange(rebounds, 1, draws.Length - 1);
    }

    [Fact]
    public void A_spin_slows_down_in_stages()
    {
        var slot = Open("""{"r3":1}""").Slot;
        Dictionary<int, float> secondsBefore = [];
        slot.PlaySlot(_ => { });
        // TryAdd keeps the first speed seen at each index and returns false on a known one, so the
        // loop can stop only on a step that brings no new index.
        game.StepUntil(() => !secondsBefore.TryAdd(slot.index, slot.speed) && slot.speed >= 0.9f);

        Assert.Equal("8x0.05 6x0.1 3x0.15 2x0.23 3x0.33 1x0.47", Tally(secondsBefore.Values));
    }

    [Fact]
    public void The_last_result_is_paid_once_even_when_an_ad_spin_has_made_it_worse()
    {
        var (view, coins) = (Open("""{"r5":1}"""), Coins);
        var corner = new Vector2(20, 20);
        // Taps on the background before and during the spin, and a rewarded event no ad here asked
        // for, must neither close the view nor change the draw.
        game.Tap(corner);
        game.Tap(view.NormalBtn);
        game.StepSeconds(1);
        game.Tap(corner);
        AdMgr.OnAdEvent(AdType.REWARD, AdEventType.ON_AD_REWARDED, AdPlace.REWARD_AD_GOLD_VIEW, "");
        WaitForResult(view);
        Assert.Equal(("120  ×  5  =  600", "× 5"), (view.RewardText.Text, TextInWindow(view.Slot)));
        Assert.False(view.ReceiveBtn2.Active);

        // Forces the ad spin to end on 1, worse than the 5 already shown.
        Load(view.Slot, 1);
        game.Tap(view.AdBtn);
        // An ad closed early earns no spin, and the buttons must come back.
        game.CloseAdEarly();
        game.StepSeconds(1.5);
        Assert.True(game.CanTap(view.ReceiveBtn));
        game.Tap(view.AdBtn);
        game.WatchAd();
        WaitForResult(view);
        Assert.Equal((coins, "120  ×  1  =  120"), (Coins, view.RewardText.Text));

        game.Tap(corner);
        game.StepUntil(() => game.OpenViews.Contains(ViewId.HomeView));
        // Leaving pays the latest result, 120, not the earlier 600 or the sum of both.
        Assert.Equal(coins + 120, Coins);
        Assert.Equal(120, (int)Assert.Single(game.Events("ryx_battle_finished"))["output"]!);
    }

    /// <summary>
    /// A press without any pull is enough to spin, as well as a full drag.
    /// </summary>
    [Theory]
    [InlineData(0), InlineData(-200)]
    public void The_lever_spins_and_without_an_ad_a_lone_button_collects(float pull)
    {
        // Set before the view opens. With no ad to offer, the ad group stays hidden and
        // ReceiveBtn2 takes its place.
        game.Sdk.Ads.IsLoaded = game.Sdk.Ads.IsHighGroupLoaded = false;
        var (view, coins) = (Open("""{"r3":1}"""), Coins);
        var knob = game.ScreenPositionOf(view.SwitchTrans) + new Vector2(0, 180);

        game.Drag(knob, knob + new Vector2(0, pull));
        WaitForResult(view);
        Assert.False(view.adBtnGroup.Active);
        game.Tap(view.ReceiveBtn2);
        game.Step();

        Assert.Equal(coins + 360, Coins);
    }

    [Fact]
    public void A_screen_that_goes_in_mid_spin_pays_nothing_and_leaves_nothing_running()
    {
        // Counted before the view opens, so any tween the closed view left behind would push the
        // later count above this.
        var (tweens, coins) = (Tween.Count, Coins);
        game.Tap(Open(null).NormalBtn);

        UIController.Close(ViewId.RwSettlementView);
        game.StepSeconds(8);

        Assert.Equal(coins, Coins);
        Assert.InRange(Tween.Count, 0, tweens);
    }

    [Fact]
    public void Quitting_on_the_result_pays_it_once()
    {
        var (view, coins) = (Open("""{"r3":1}"""), Coins);
        game.Tap(view.NormalBtn);
        WaitForResult(view);

        game.Quit();
        Assert.Equal(coins + 360, Coins);

        // Closing after the quit must not add the 360 again.
        view.Close();
        game.Step();
        Assert.Equal(coins + 360, Coins);
    }

    /// <summary>
    /// Groups come in order of first appearance, so the text also checks the order of the values.
    /// The invariant culture keeps the decimal point in 0.05.
    /// </summary>
    private static string Tally<T>(IEnumerable<T> values) where T : notnull =>
        string.Join(' ', values.CountBy(value => value).Select(n => FormattableString.Invariant($"{n.Value}x{n.Key}")));

    private static void Load(RewardSlot slot, int onlyRatio)
    {
        slot.randomList.Clear();
        slot.randomList.Add(onlyRatio);
    }

    /// <summary>
    /// Single throws unless exactly one face rests at 0, so this also proves that the reel has
    /// stopped in line.
    /// </summary>
    private static string TextInWindow(RewardSlot slot) =>
        slot.RatioRects.Single(item => item.AnchoredPosition.Y == 0).Object.Require<ReelFace>().ratioText.Text;

    private RwSettlementView Open(string? rates)
    {
        // The game is made current before the static Config is touched, and the rates are set
        // before opening because the draw table is built from them then.
        game.MakeCurrent();
        Config.GetDefConfModel().RewardRate = rates;
        var model = new RwSettlementViewModel { getRewardCoins = 120, battle = game.AnyBattle };
        return game.Open<RwSettlementView>(ViewId.RwSettlementView, model);
    }

    private void WaitForResult(RwSettlementView view)
    {
        game.StepUntil(() => view.HomeBtn.Active);
        game.StepSeconds(1);
    }
}
