/*
 * Checks the home screen's map by starting a HeadlessGame at a chosen newest level, acting on it
 * and reading what it then shows. Some tests use taps, drags and the wheel, others call a handler
 * or method directly to control timing or reach a hidden part. Effects that take game time show
 * only after StepSeconds, StepUntil, Finish or WaitForView, so one of these stands between such an
 * act and its check. Pages are picked by their place in a list counted from 0, levels and bosses
 * by numbers counted from 1.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Home;
using PoolMOX.Sdk;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.UI.Home;

public sealed class MapTests
{
    /// <summary>
    /// The first page holds levels 1 to 20 with 19 lines between them, so the lit lines are newest
    /// - 1 and stop at 19. A boss line shows once the level after its boss is open: at 20 those of
    /// bosses 5, 10 and 15 make three, and at 21 boss 20 adds the fourth.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0), InlineData(5, 4, 0, 1), InlineData(6, 5, 1, 1), InlineData(12, 11, 2, 2), InlineData(20, 19, 3, 2)]
    [InlineData(21, 19, 4, 3)]
    public void Lines_and_scenery_show_how_far_the_player_has_come(int newest, int litLines, int bossLines, int layers)
    {
        static (int, int, int) Look(MapItem page) => (
            page.MapLines.LevelLines.Count(line => line.Sprite!.Name == "map_dot_lit"),
            page.MapLines.BossLineList.Count(line => line.Object.Active),
            ((Image[])[page.BottomImage, page.MiddleImage, page.TopImage]).Count(layer => layer.Object.Active));

        using var game = HeadlessGame.AtHome(newest);

        Assert.Equal((litLines, bossLines, layers), Look(game.Home.ScrollView.Pages[0]));
        Assert.Equal((0, 0, 0), Look(game.Home.ScrollView.Pages[^1]));
    }

    [Fact]
    public void A_long_map_repeats_its_art_scrolls_by_drag_and_wheel_and_draws_only_the_pages_in_view()
    {
        using var game = HeadlessGame.AtHome(290);
        var (map, content) = (game.Home.ScrollView, game.Home.ScrollContent);
        // A page counts as drawn while its Levels object is active. With 20 levels to a page, 290
        // lies on page 15, which holds 281 to 300.
        List<int> Shown() => [.. map.Pages.Where(page => page.Levels.Active).Select(page => page.LeagueIndex)];
        float Height() => -content.Rect.AnchoredPosition.Y;

        Assert.Equal([15], Shown());
        // Eight pictures take turns, so page 8 shows map_8 and page 9 begins again with map_1.
        Assert.Equal(["map_8", "map_1"], map.Pages.Skip(7).Take(2).Select(page => page.Bg.Sprite!.Name));
        Assert.Equal("map_1", content.Find<LittleLeagueItem>()!.Preview.Sprite!.Name);
        Assert.Equal("14321", string.Concat(content.FindAll<BigLeagueItem>().Select(cup => cup.LeagueImage.Sprite!.Name[^1])));

        // The drag starts on a level's button, so the later check of the open views also shows
        // that a drag is not taken for a tap.
        var (start, button) = (Height(), game.ScreenPositionOf(game.LevelButton(290).LevelImage));
        game.Drag(button, button + new Vector2(0, 500), frames: 20);
        game.StepSeconds(3);
        Assert.True(Height() < start - 500);
        Assert.Equal([ViewId.HomeView], game.OpenViews);
        Assert.Equal([14, 15], Shown());

        game.TurnWheel(Screen.SafeArea.Center, -1000);
        game.StepSeconds(2);
        Assert.Equal(0, Height(), tolerance: 0.1);
        Assert.Equal([1], Shown());
    }

    [Fact]
    public void Locked_levels_do_not_respond_and_quick_taps_open_one_pop_up()
    {
        using var game = HeadlessGame.AtHome(6);
        game.TapLevel(7);
        game.StepSeconds(0.5);
        Assert.Equal([ViewId.HomeView], game.OpenViews);

        game.Tap(game.LevelButton(5, isBoss: true).LevelImage);
        // No time is stepped between the two taps. The boss came first, so only its pop-up opens
        // and only its click is reported.
        game.Tap(game.LevelButton(6).LevelImage);
        game.StepSeconds(0.5);

        Assert.Equal([ViewId.HomeView, ViewId.BossLevelStartPopViewV3], game.OpenViews);
        Assert.Equal("Boss_5", (string?)Assert.Single(game.Events(EventPlace.ryx_button_click))["extra"]);
    }

    [Fact]
    public void A_second_button_is_ignored_while_the_first_ones_map_loads()
    {
        using var game = HeadlessGame.AtHome(6);

        // Calling the handlers directly leaves out the pointer, so the handler itself has to
        // refuse the second call.
        game.LevelButton(5, isBoss: true).OnLevelBtnClick();
        game.LevelButton(6).OnLevelBtnClick();
        game.StepSeconds(0.5);

        Assert.Equal([ViewId.HomeView, ViewId.BossLevelStartPopViewV3], game.OpenViews);
    }

    [Fact]
    public void A_level_whose_map_fails_to_load_can_be_tapped_again()
    {
        using var game = HeadlessGame.AtHome();
        game.FailOnException = false;
        // The swap reads both right-hand values before it sets anything, so id keeps the real name
        // while the record gets "missing".
        var level = game.SavedLevel(1).Record;
        (var id, level.LevelId) = (level.LevelId, "missing");
        game.TapLevel(1);
        game.StepSeconds(0.5);
        Assert.Equal([ViewId.HomeView], game.OpenViews);

        level.LevelId = id;
        Assert.Equal("Level 1", game.OpenLevel(1).TitleText.Label.Text);
    }

    [Fact]
    public void Bosses_that_the_save_lacks_are_made_from_shared_rows()
    {
        using var game = HeadlessGame.AtHome(26);

        // The two lists pair up by place: boss 5 uses row 0, 10 and 15 use row 1, 20 and 25 use
        // row 2. Boss 30 lies beyond level 26 and gives null.
        int[] bosses = [5, 10, 15, 20, 25], rows = [0, 1, 1, 2, 2];
        Assert.Equal(
            rows.Select(row => Config.GetBossLevelList()[row].OrderId),
            bosses.Select(boss => DataBase.Battle.GetBossLevelRecordByLevelIndex(boss)!.OrderIndex));
        Assert.Null(DataBase.Battle.GetBossLevelRecordByLevelIndex(30));
    }

    [Fact]
    public void Reward_slots_follow_the_fifth_and_fifteenth_level_and_stay_hidden()
    {
        using var game = HeadlessGame.AtHome(21);
        var page = game.Home.ScrollView.PageOf(21);
        page.InitRewardData(page.LeagueIndex);

        var slots = page.RwLevels.FindAll<RewardLevelItem>(includeInactive: true).ToList();
        // A slot is looked up by the level after it. This page starts at 21, so its fifth and
        // fifteenth levels are 25 and 35, and their slots answer to 26 and 36.
        Assert.Equal([null, slots[0], null, slots[1]], ((int[])[25, 26, 31, 36]).Select(page.GetRewardChildByLevelIndex));
        Assert.False(page.RwLevels.Active);
    }

    [Fact]
    public void The_second_league_check_goes_by_stars_and_a_refresh_adds_the_leagues_page()
    {
        using var game = HeadlessGame.AtHome(20);
        var map = game.Home.ScrollView;
        DataBase.Battle.MaxUnlockLevelIndex = 21;
        DataBase.User.IncreaseStars(LevelRows.League(3)!.StarAmount - 1);

        // The check goes on only when its pop-up is answered, so it is started here and finished
        // after the button is pressed.
        var check = map.CheckNewLeague2();
        game.WaitForView<LeagueUnlockPopView>().OnOkBtnClick();
        game.Finish(check);
        game.Finish(map.RefreshList());

        Assert.Equal(2, DataBase.Battle.MaxUnlockLeagueIndex);
        Assert.Equal([1, 2, 2], map.Pages.Select(page => page.LeagueIndex));
        Assert.Equal([true, false], map.Pages[2].Levels.FindAll<Button>().Take(2).Select(button => button.Interactable));
    }

    [Fact]
    public void Too_little_energy_is_not_taken_and_brings_the_offer_of_more()
    {
        using var game = HeadlessGame.AtHome();
        var (button, map) = ((LevelItem)game.LevelButton(1), game.SavedLevel(1).Map);
        // This leaves exactly one fee. The tuple below runs left to right, so its first call pays
        // and its second is refused.
        DataBase.Item.DecreaseEnergy(DataBase.Item.GetEnergyCount() - Config.GetDefConfModel().EnergyNormalCost);

        Assert.Equal((true, false), (button.DecreaseEnergy(map), button.DecreaseEnergy(map)));
        game.StepUntil(() => game.OpenViews.Contains(ViewId.GetEnergyView));
    }

    [Fact]
    public void The_curve_test_takes_its_marker_to_the_end_of_the_line()
    {
        using var game = HeadlessGame.AtHome();
        game.Home.GoGame();
        game.StepSeconds(1.6);

        Assert.True(Vector2.Distance(MapPageLayout.Levels[1], game.Home.target.LocalPosition.XY()) < 1);
    }
}
