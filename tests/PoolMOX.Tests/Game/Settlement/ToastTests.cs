/*
 * Checks the short messages that come and go by themselves, and the coin counter with its floating
 * numbers, by stepping a headless stage through time. The usual pattern is to trigger a message or
 * change the balance, step to just before and just after a moment, and look at the scene. No
 * battle is started, so views, tips and counters are created directly.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Settlement;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Settlement;

public class ToastTests
{
    [Theory]
    [InlineData(true, 1.25), InlineData(false, 1)]
    public void A_toast_closes_itself_with_or_without_its_fade(bool autoHide, double seconds)
    {
        using var game = HeadlessGame.WithStage();
        var toast =
            game.Open<GameToast>(ViewId.GameToast, new GameToastModel { text = "Hello", fillWidth = true, autoHide = autoHide });
        // Looks 0.05 seconds before and after the expected end: the toast with autoHide must still
        // be there at 1.2 seconds and gone at 1.3, the other at 0.95 and 1.05.
        game.StepSeconds(seconds - 0.05);
        Assert.Equal(Screen.Width, toast.bgRect.Width, 2f);
        game.StepSeconds(0.1);
        Assert.Empty(game.OpenViews);
    }

    [Theory]
    [InlineData(ViewId.GameToast), InlineData(ViewId.SideToast), InlineData(ViewId.ResPopView)]
    public void Without_its_model_it_closes_at_once(ViewId id)
    {
        using var game = HeadlessGame.WithStage();
        game.Finish(UIController.Open(id));
        Assert.Empty(game.OpenViews);
    }

    [Fact]
    public void Each_side_toast_pushes_the_older_ones_up()
    {
        using var game = HeadlessGame.WithStage();
        for (var toast = 0; toast < 3; toast++)
            GameTipsManager.ShowSideToast(new GameToastModel { text = "Hello", autoHide = false }).Forget();
        game.StepSeconds(5);
        // Positions are in bar heights, oldest toast first: each newer one lifts the older ones by
        // 1.5, so the first of three stands at 3.
        Assert.Equal([3, 1.5, 0],
            Scene.FindAll<SideToast>().Select(toast => Math.Round(toast.Rect.AnchoredPosition.Y / toast.bgRect.Height, 2)));
    }

    [Fact]
    public void A_side_toast_keeps_clear_of_a_foul_toast()
    {
        using var game = HeadlessGame.WithStage();
        GameTipsManager.INSTANCE.ShowBattleFoulTips(FoulState.PocketWhiteBall);
        GameTipsManager.ShowConditionSideToast(BattleConditionConstant.Clean_Shot);
        game.StepSeconds(0.4);

        // A SideToast is a GameToast as well, so the search returns both and the side toast has to
        // be left out.
        var foul = Scene.FindAll<GameToast>().Single(toast => toast is not SideToast);
        Assert.True(Scene.Find<SideToast>()!.bgRect.WorldBounds.Y >= foul.bgRect.WorldBounds.Top);
    }

    [Fact]
    public void A_counters_changes_float_off_as_signed_numbers()
    {
        using var game = HeadlessGame.WithStage();
        var counter = ResCoinUI.Template();
        counter.showChangeTips = true;
        counter.Object.SetParent(UIRoot.Instance.panelLayer);
        // Lets the counter take its starting count first, so that the changes below are seen as
        // changes.
        game.Step(2);
        DataBase.Item.IncreaseCoin(5);
        DataBase.Item.DecreaseCoin(3);
        game.StepSeconds(0.5);
        Assert.Equal(["+5", "-3"], Scene.FindAll<NumTips>().Select(tip => tip.text.Text));
        game.StepSeconds(0.7);
        // 200 + 5 - 3 = 202, and after 1.2 seconds both numbers are gone.
        Assert.Equal(("202", 0), (counter.countText.Text, Scene.FindAll<NumTips>().Count()));
    }

    [Fact]
    public void A_counter_runs_from_the_count_it_last_took_for_a_tenth_of_a_second_a_coin_and_a_second_at_most()
    {
        using var game = HeadlessGame.WithStage();
        var counter = ResCoinUI.Template();
        counter.Object.SetParent(UIRoot.Instance.panelLayer);
        game.Step(2);
        var start = Coins;
        int Shown() => int.Parse(counter.countText.Text);

        DataBase.Item.IncreaseCoin(8);
        // Eight coins take 0.8 seconds, so at 0.3 the counter is somewhere strictly between the
        // two counts.
        game.StepSeconds(0.3);
        Assert.InRange(Shown(), start + 1, start + 7);

        // The second change takes over from the count that the first was heading for.
        DataBase.Item.IncreaseCoin(8);
        game.Step(1);
        Assert.Equal(start + 8, Shown());
        game.StepSeconds(0.5);
        Assert.InRange(Shown(), start + 9, start + 15);
        game.StepSeconds(0.35);
        Assert.Equal(start + 16, Shown());

        DataBase.Item.IncreaseCoin(500);
        // 500 coins would take 50 seconds at a tenth each. With the limit of one second the count
        // is still running at 0.9 and done at 1.05.
        game.StepSeconds(0.9);
        Assert.InRange(Shown(), start + 17, start + 515);
        game.StepSeconds(0.15);
        Assert.Equal(start + 516, Shown());

        // The balance goes on to start + 517, but a counter with its events off keeps what it
        // showed.
        counter.eventEnable = false;
        DataBase.Item.IncreaseCoin(1);
        game.StepSeconds(0.5);
        Assert.Equal(start + 516, Shown());
    }
}
