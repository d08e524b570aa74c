/*
 * Checks the home screen's lucky shot button and the ways that lead a player to it: the unlock
 * level, the guide pop-up, the direct route at a second launch, the countdown to the next free
 * play and the guide mask. Most tests start at home, change the saved state or the clock, and come
 * home again so that the button is set up from the new state.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Modes;

public sealed class LuckyButtonTests
{
    /// <summary>
    /// The unlock level itself is not enough; the button appears from the level after it.
    /// </summary>
    [Theory]
    [InlineData(0, false), InlineData(1, true)]
    public void The_button_shows_beyond_its_unlock_level(int beyond, bool isShown)
    {
        using var game = HeadlessGame.AtHome();
        DataBase.Battle.OneKeyUnlockLevel(Config.GetDefConfModel().UnlockLuckyshot + beyond);

        game.ComeHome();

        Assert.Equal(isShown, game.WaitForHome().LuckyShotButton.Object.Active);
    }

    [Fact]
    public void The_pop_up_guides_once_in_a_cycle_and_never_on_the_way_to_the_next_level()
    {
        using var game = HeadlessGame.AtHome(level: 12);
        // Marks the guide as not yet given, so that only the way home can keep the pop-up away.
        // The 5 seconds give it time to appear.
        DataBase.User.UpdateLuckyShotGuideRecord(false);
        game.ComeHome(openNextLevel: true);
        game.StepSeconds(5);
        Assert.DoesNotContain(ViewId.LuckyShotGuidePopView, game.OpenViews);

        // The flag is still unset after the first return, so an ordinary return brings the pop-up.
        // Once it has been used, the same return must not bring it again.
        game.ComeHome();
        game.Tap(game.WaitForView<LuckyShotGuidePopView>().startButton);
        game.WaitForLuckyOffer().Close();
        game.ComeHome();
        game.StepSeconds(5);

        Assert.DoesNotContain(ViewId.LuckyShotGuidePopView, game.OpenViews);
    }

    [Theory]
    [InlineData(1), InlineData(12)]
    public void A_returning_player_of_any_level_is_taken_straight_there_and_a_new_one_is_not(int level)
    {
        using var saves = new TempFolder();
        // The first session makes the player a returning one. It must end at home without guiding,
        // and its saves must be on disk before the second game opens the same folder.
        using (var first = HeadlessGame.Launch(saves.Options))
        {
            first.StepSeconds(3);
            Assert.Equal((true, false), (first.OpenViews.Contains(ViewId.HomeView), DataBase.User.HasGuideToLuckyShotThisCircle));
            DataBase.Battle.OneKeyUnlockLevel(level);
            first.Quit();
        }

        // Built and booted by hand, so that the test can stop at the moment the panel opens, while
        // the screen is still black.
        using var game = new HeadlessGame(saves.Options);
        game.Boot();
        game.StepUntil(() => game.OpenViews.Contains(ViewId.LuckyShotPanel));

        Assert.Equal(1, UIRoot.Instance.blackOverLayer.Alpha, 0.1);
        Assert.Equal((false, true), (GameLauncher.isLaunch, DataBase.User.HasGuideToLuckyShotThisCircle));

        game.Tap(game.WaitForLuckyOffer().root.btn);
        game.Tap(game.PlayLuckyShot(0.3f).collectButton);
        game.WaitForLuckyOffer().OnCloseClick();
        game.WaitForView<LuckyShotFreeBottomPopView>();
        game.Tap(game.View<LuckyShotBattlePanel>().pauseButton);
        // At level 1 the guide leads to the lucky shot although the button is still locked, so
        // after the play it is missing from home.
        Assert.Equal(level > 1, game.WaitForHome().LuckyShotButton.Object.Active);
    }

    /// <summary>
    /// The wait is 24 hours. With -5 it ended 5 seconds before the player came home; with 2 and 6
    /// it runs out on screen.
    /// </summary>
    [Theory]
    [InlineData(-5), InlineData(2), InlineData(6)]
    public void The_countdown_ends_in_the_red_dot_however_little_was_left(int secondsLeft)
    {
        using var game = HeadlessGame.AtHome(level: 12);
        game.SpendLuckyShots();
        game.SetWallClock(game.UtcNow.AddHours(24).AddSeconds(-secondsLeft));
        var button = game.ComeHome().LuckyShotButton;

        game.StepSeconds(Math.Max(secondsLeft, 0) + 2);

        Assert.Equal((true, false), (button.redDotImage.Object.Active, button.timerText.Object.Active));
        Assert.True(DataBase.User.HasFreeLuckyShotToday);
        // The button must also pulse: its scale has to pass 1.05 at some moment.
        game.StepUntil(() => button.Object.LocalScale.X > 1.05f);
    }

    [Fact]
    public void The_last_second_is_counted_down_too()
    {
        using var game = HeadlessGame.AtHome(level: 12);
        var button = game.Home.LuckyShotButton;
        game.SpendLuckyShots();
        game.SetWallClock(game.UtcNow.AddHours(24).AddSeconds(-1));

        // Refreshes the button directly, with no trip home that would use up the one second left.
        game.Finish(button.CheckLuckyShotState(isOpenNextLevel: false));
        Assert.Equal(("00:00:01", true), (button.timerText.Text, button.timerText.Object.Active));
        game.StepSeconds(1.2);

        Assert.Equal((true, false), (DataBase.User.HasFreeLuckyShotToday, button.timerText.Object.Active));
    }

    [Fact]
    public void A_tap_through_the_guide_mask_starts_the_lucky_shot()
    {
        using var game = HeadlessGame.AtHome(level: 12);
        var button = game.Home.LuckyShotButton;
        GuideMaskComponent.Instance.GuideLuckyShotButton(game.Home.Object, button.Object);
        game.StepSeconds(0.2);
        // The mask blocks the rest of the screen; a level button stands for it here.
        Assert.False(game.CanTap(game.LevelButton(12)));

        game.Tap(button);

        Assert.False(GuideMaskComponent.Instance.IsUp);
        game.WaitForLuckyOffer();
    }
}
