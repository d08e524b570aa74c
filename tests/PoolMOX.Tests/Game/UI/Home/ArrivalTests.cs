/*
 * Follows the player's return to the home screen after a battle, where the win is played out step
 * by step: stars, chest, path, unlocked level, hand. Tests set the saved progress with AtHome and
 * RecordWin, call ComeHome to start the arrival, and use WaitForHome to reach its end. Input is
 * held in between, so many tests finish by checking that something can be tapped again. Progress
 * is the saved battle data that the arrival both reads and updates.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI;
using PoolMOX.Game.UI.Home;
using PoolMOX.Game.UI.Settlement;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.UI.Home;

public sealed class ArrivalTests
{
    private const string UnlockSound = "ui_jindu_jiesuo_01";

    private static BattleTable Progress => DataBase.Battle;

    [Fact]
    public void A_first_win_is_replayed_in_order_while_input_is_held()
    {
        using var game = HeadlessGame.AtHome();
        game.RecordWin(1, stars: 2);
        var home = game.ComeHome();
        var (won, next, page) = (game.LevelButton(1), game.LevelButton(2), home.ScrollView.PageOf(1));
        var overlay = page.GoldLines.Object.Children[0].Require<BezierImage>();
        // Listed in the order in which they must happen; each turns true once its step of the
        // arrival has begun.
        Func<bool>[] stages =
        [
            () => won.StarsShown > 0,
            () => home.StarsChest.ProgressImage.FillAmount > 0.1f,
            () => overlay.FillAmount > 0,
            () => next.Button.Interactable,
            () => next.GuideTrans.Active,
        ];

        foreach (var (i, stage) in stages.Index())
        {
            // The slice includes the current stage, so neither it nor a later one may have begun
            // before the wait. A step that starts early fails here, not just one that is missing.
            Assert.DoesNotContain(stages[i..], later => later());
            game.StepUntil(stage);
            Assert.False(home.TakesInput);
            // Tapping the won level must find no level button, as a tap in mid-arrival could open
            // a pop-up over it.
            Assert.Null(Pointer.ObjectAt(game.ScreenPositionOf(won.LevelImage))?.FindAbove<LevelButton>());
        }

        game.WaitForHome();
        var hand = next.GuideTrans.LocalPosition;
        game.StepSeconds(0.4);
        Assert.NotEqual(hand, next.GuideTrans.LocalPosition);
        Assert.Equal((2, "2", true), (won.StarsShown, home.StarsText.Text, page.BottomImage.Object.Active));
        // The line from level 1 to level 2 is lit, and the one beyond it is not.
        Assert.Equal(["map_dot_lit", "map_dot_unlit"], page.MapLines.LevelLines.Take(2).Select(line => line.Sprite!.Name));
        Assert.Single(game.Sounds, UnlockSound);
        Assert.Equal("Level 2", game.OpenLevel(2).TitleText.Label.Text);
    }

    [Fact]
    public void A_new_player_goes_from_the_launch_through_level_1_and_by_the_home_button_to_level_2()
    {
        using var game = HeadlessGame.Launch();
        game.StartLevel();
        game.WaitForBattleToOpen();
        game.WaitForRound();
        // Running out of hit points ends the loop as well, so a lost battle can't hang the test;
        // it fails later for want of a win screen.
        while (!game.Battle.IsWon && game.Battle.hp > 0)
            game.Pot();

        game.LeaveWin(WinExit.Home);
        game.WaitForHome();

        Assert.Equal([ViewId.HomeView], game.OpenViews.Where(view => view != ViewId.ResPopView));
        Assert.Equal((DataBase.User.Stars, true), (game.LevelButton(1).StarsShown, game.LevelButton(2).GuideTrans.Active));
    }

    [Fact]
    public void A_win_that_unlocks_nothing_is_celebrated_only_once()
    {
        using var game = HeadlessGame.AtHome(15);
        // Level 2 lies far behind the newest level, 15, so the win adds stars but opens no level.
        game.RecordWin(2, stars: 3);
        game.ComeHome();
        game.WaitForHome();

        // No new win is recorded before the second arrival, which must leave level 15 free to tap.
        Progress.CurrentPlayLevelIndex = 15;
        game.ComeHome();
        game.WaitForHome();

        Assert.True(game.CanTap(game.LevelButton(15).LevelImage));
    }

    /// <summary>
    /// Every fifth level has a boss. Level 25 covers one beyond the first page of 20 levels.
    /// </summary>
    [Theory]
    [InlineData(5), InlineData(25)]
    public void A_fifth_level_reveals_its_boss_who_comes_before_the_next_level(int level)
    {
        using var game = HeadlessGame.AtHome(level);
        Assert.False(game.LevelButton(level, isBoss: true).Object.Active);

        game.RecordWin(level, stars: 1);
        game.ComeHome(openNextLevel: true);
        Assert.Equal("Boss Level", game.WaitForView<LevelStartPopViewV3>().TitleText.Label.Text);
        // The boss's record is already unlocked when its pop-up shows.
        Assert.Equal(LevelUnlockType.None, Progress.GetBossLevelRecordByLevelIndex(level)!.Type);
        game.StartLevel();
        Assert.Equal((BattleType.Boss, level), (game.Battle.currentMapInfo.type, game.Battle.currentMapInfo.index));

        game.RecordWin(level, stars: 4, isBoss: true);
        game.ComeHome(openNextLevel: true);
        Assert.Equal($"Level {level + 1}", game.WaitForView<LevelStartPopViewV3>().TitleText.Label.Text);
        // The index of the settled boss level is back at 0, so the same win isn't played again at
        // the next arrival.
        Assert.Equal((4, 0), (game.LevelButton(level, isBoss: true).StarsShown, Progress.LastSettlementBossLevelIndex));
    }

    [Fact]
    public void A_boss_is_unlocked_on_its_own_page_when_the_game_was_left_before_the_arrival()
    {
        using var game = HeadlessGame.AtHome(25);
        game.RecordWin(25, stars: 1);
        // Clears what tells the arrival which level was just played, as after a restart. It has to
        // find from the records that boss 25 is due, and on which page.
        Progress.CurrentPlayLevelIndex = Progress.LastSettlementLevelIndex = 0;
        game.ComeHome();
        game.WaitForHome();

        Assert.True(game.LevelButton(25, isBoss: true) is { Button.Interactable: true, Object.Active: true });
    }

    /// <summary>
    /// A negative number stands for a boss. With 3 played and 8 newest the hand goes to 4; with 5
    /// played it goes to boss 5, which comes before level 6. With nothing played, or the newest
    /// level played, it goes to the newest.
    /// </summary>
    [Theory]
    [InlineData(0, 21, 21), InlineData(21, 21, 21), InlineData(3, 8, 4), InlineData(8, 8, 8)]
    [InlineData(5, 8, -5), InlineData(20, 23, -20)]
    public void The_hand_points_at_the_level_or_boss_after_the_one_played(int played, int newest, int levelOrMinusBoss)
    {
        using var game = HeadlessGame.AtHome(newest);
        Progress.CurrentPlayLevelIndex = played;
        game.ComeHome();
        var buttons = game.WaitForHome().Object.FindAll<LevelButton>(includeInactive: true).ToList();

        var pointedAt = Assert.Single(buttons, button => button.GuideTrans.Active);
        Assert.Equal(levelOrMinusBoss, pointedAt is BossLevelItem ? -pointedAt.LevelIndex : pointedAt.LevelIndex);
        // A boss shows only once a level after it has been reached.
        Assert.DoesNotContain(buttons, button => button is BossLevelItem && button.Object.Active && button.LevelIndex >= newest);
    }

    [Theory]
    [InlineData(2, "hz_junior_2", false), InlineData(5, "hz_junior_1", true)]
    public void A_leagues_last_level_unlocks_the_next_after_its_pop_up(int league, string badge, bool byCloseButton)
    {
        // Leagues have 20 levels each, so league 2 opens after level 20 and league 5 after level
        // 80.
        var lastLevel = (league - 1) * 20;
        using var game = HeadlessGame.AtHome(lastLevel);
        game.RecordWin(lastLevel, stars: 1);
        var home = game.ComeHome();
        var header = home.Object.FindAll<LittleLeagueItem>().Single(item => item.LeagueIndex == league);

        var popUp = game.WaitForView<LeagueUnlockPopView>();
        // The pop-up must not close by itself: after four seconds it still holds the input, and
        // the league's header stays locked until the player answers.
        game.StepSeconds(4);
        Assert.Equal((badge, true, true), (popUp.BadgeImage.Sprite!.Name, home.IsHoldingInput, header.LockImage.Object.Active));
        game.Tap(byCloseButton ? popUp.Object.Find<DialogFrame>()!.CloseButton! : popUp.Object.Find<Button>()!);
        game.WaitForHome();

        Assert.True(game.CanTap(game.LevelButton(lastLevel + 1).LevelImage));
        Assert.True(game.LevelButton(lastLevel, isBoss: true).GuideTrans.Active);
        // Both ways out unlock the league, but the effect plays in different places: on the header
        // after the pop-up's button, on the big cup after the close button.
        Assert.Equal((false, !byCloseButton), (header.LockImage.Object.Active, header.Ps.Active));
        Assert.Equal(byCloseButton, home.Object.FindAll<BigLeagueItem>().Any(cup => cup.Ps.Active));
        Assert.Equal((league, league), (Progress.MaxUnlockLeagueIndex, Progress.MaxUnlockAnimPlayLeagueIndex));

        game.RecordWin(lastLevel, stars: 1, isBoss: true);
        Assert.Equal(league + 1, game.ComeHome(openNextLevel: true).ScrollView.Pages.Count);
        Assert.Equal($"Level {lastLevel + 1}", game.WaitForView<LevelStartPopViewV3>().TitleText.Label.Text);
    }

    [Fact]
    public void A_full_chest_can_be_opened_while_input_is_held()
    {
        using var game = HeadlessGame.AtHome();
        // Fills the chest to one short of its target, so the single star of the next win completes
        // it.
        DataBase.ChestBox.AddProgress(ChestType.NORMAL, ChestConfigAccessor.INSTANCE.GetChestBoxTargetAmount(
            DataBase.ChestBox.GetConfigType(ChestType.NORMAL)) - 1);
        game.RecordWin(1, stars: 1);
        var home = game.ComeHome();
        game.WaitForView<ChestPopView>();
        // The chest's pop-up has to take taps although home holds its own input, or the arrival
        // would wait forever.
        Assert.True(home.IsHoldingInput);

        game.CollectChests();
        game.WaitForHome();
        Assert.True(game.LevelButton(2).GuideTrans.Active);
    }

    /// <summary>
    /// An asset is either missing or present but empty. The first two cases break the league
    /// pop-up, the last one the map itself.
    /// </summary>
    [Theory]
    [InlineData("LeagueUnlockView", false), InlineData("LeagueUnlockView", true), InlineData("map_level_locked", false)]
    public void Input_comes_back_when_a_step_or_the_map_itself_fails(string asset, bool isBroken)
    {
        using var game = HeadlessGame.AtHome(20);
        // Lets the game run on after the exception that this test provokes.
        game.FailOnException = false;
        game.RecordWin(20, stars: 1);
        AssetStore.Replace(asset, isBroken ? new TextAsset("") : null);

        game.ComeHome();
        game.WaitForHome();

        Assert.True(game.CanTap(game.Home.StarsChest));
    }

    [Fact]
    public void Leaving_in_the_middle_of_the_arrival_stops_it_and_frees_the_input()
    {
        using var game = HeadlessGame.AtHome();
        game.RecordWin(1, stars: 3);
        game.ComeHome();
        game.StepUntil(() => game.LevelButton(1).StarsShown > 0);

        UIController.Close(ViewId.HomeView);
        // Long enough for the later steps to show if closing the view had not stopped them.
        game.StepSeconds(4);

        // The arrival itself unlocks the next level, so level 2 stays locked when it is cut short
        // after the first star.
        Assert.Equal(LevelUnlockType.Lock, Progress.GetMapLevelRecordByLevelIndex(2)!.Type);
        Assert.True(UIRoot.Instance.raycaster.Enabled);
    }
}
