/*
 * Drives the home screen with progress and content at the edges of what the configuration covers:
 * levels past the last rows, a map that cannot be read, and the win of the last level unlocked by
 * the shortcut. Each test changes the battle table or the content first and only then comes home
 * or taps a level, so that the screen is built from the changed state.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Home;
using PoolMOX.Tools;
using static PoolMOX.Tests.Game.Data.DataGame;

namespace PoolMOX.Tests.Game.Data;

/// <summary>Saves and content that the league map must cope with.</summary>
public class ProgressAtHomeTests
{
    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_level_and_a_boss_can_be_opened_past_the_last_rows_and_after_unlocking_everything(bool unlocksAll)
    {
        using var game = HeadlessGame.AtHome();
        // A league spans 20 levels and a boss stands at every fifth, so the larger product is the
        // last level that has rows of its own. Going 7 further leaves both lists behind.
        var lastWithRows = Math.Max(Config.GetLeagueUnlockList().Count * 20, Config.GetBossLevelList().Count * 5);
        if (unlocksAll)
            DataBase.Battle.OneKeyUnlockAll();
        else
            DataBase.Battle.OneKeyUnlockLevel(lastWithRows + 7);
        var front = Front().LevelIndex;

        game.ComeHome();
        game.WaitForHome();
        game.OpenLevel(front).Close();
        // Integer division gives the last multiple of 5 below the front level: a front of 208 or
        // 206 gives 205, and one of 205 gives 200, because a boss appears only once its level is
        // won.
        game.OpenLevel((front - 1) / 5 * 5, isBoss: true);

        Assert.Equal([ViewId.HomeView, ViewId.BossLevelStartPopViewV3], game.OpenViews);
        Assert.DoesNotContain(game.Log, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void A_tap_on_a_level_with_a_broken_map_logs_its_name_and_leaves_the_others_playable()
    {
        using var game = HeadlessGame.AtHome(level: 3);
        // The broken map is expected to raise an exception, which would otherwise fail the test
        // before the log is checked.
        game.FailOnException = false;
        Replace("map_probe", "{");
        Front().LevelId = "probe";

        game.TapLevel(3);
        game.StepSeconds(0.5);

        Assert.True(game.HasLogged("The map map_probe is broken"));
        Assert.Equal([ViewId.HomeView], game.OpenViews);
        Assert.NotNull(game.OpenLevel(2));
    }

    [Fact]
    public void The_win_of_the_last_level_that_the_developer_panels_unlock_laid_comes_home_to_the_next_league()
    {
        using var game = HeadlessGame.AtHome();
        DataBase.Battle.OneKeyUnlockAll();
        // This is read before the win, which moves the maximum on.
        var last = DataBase.Battle.MaxUnlockLevelIndex;
        game.ComeHome();
        game.WaitForHome();

        game.RecordWin(last, stars: 1);
        game.ComeHome();
        game.WaitForView<LeagueUnlockPopView>();

        Assert.Equal(MapLevelModel.LeagueOf(last + 1), DataBase.Battle.MaxUnlockLeagueIndex);
        Assert.DoesNotContain(game.Log, line => line.Level == LogLevel.Error);
    }
}
