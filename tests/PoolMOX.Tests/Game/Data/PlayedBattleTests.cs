/*
 * Plays short battles in a headless game to their end and compares what they leave in the saved
 * progress. Start lays the first level in the battle table before the battle begins, each test
 * then pots, misses, uses a prop or gives up, and AssertPlayed reads the single history entry that
 * results. The tests add their own checks of the level record and of the front level, which is the
 * furthest one reached.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Tests.Game.UI.Battle;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Data;

/// <summary>What battles that are really played leave in the saves.</summary>
public class PlayedBattleTests
{
    private static BattleTable Progress => DataBase.Battle;

    /// <summary>
    /// The index of 1 ties the battle to the level that Start generates, and the mapLv of 2 is what
    /// AssertPlayed expects back as LevelLv. Ball 0 is not counted as a target.
    /// </summary>
    private static MapInfo FirstLevel(params (int Id, float X, float Y)[] balls) =>
        HeadlessGame.MapOf(balls) with { name = "probe", index = 1, LeagueIndex = 1, mapLv = 2, autoAimCueCount = 99 };

    /// <summary>
    /// One pot after two misses is one target in three shots, and 33.3 is saved as 33. Any miss
    /// also ends the all-combo.
    /// </summary>
    [Theory]
    [InlineData(0, 100, true), InlineData(2, 33, false)]
    public void A_win_leaves_its_rate_stars_combo_and_conditions_and_unlocks_the_next_level(int misses, int rate, bool allCombo)
    {
        using var game = Start(FirstLevel((0, 0, 0), (1, 4, 0)) with
        {
            StarCondition =
            [
                new() { type = (int)BattleConditionType.POCKET_MANY_BALL_IN_ONE_SHOT, pocketBallCount = 2 },
                new() { type = (int)BattleConditionType.POCKET_ALL_BALL },
            ],
        });

        for (var miss = 0; miss < misses; miss++)
            game.Miss();
        game.Pot();
        game.WaitForWinButtons();

        AssertPlayed(rate, isLost: false, allCombo);
        var level = Progress.GetMapLevelRecordByLevelIndex(1)!;
        Assert.Equal((LevelUnlockType.Stars, 1, 1, 1), (level.Type, level.Stars, level.PlayTimes, level.EnterTimes));
        Assert.Equal([1], level.finishConditionList);
        Assert.Equal((1, 1, 2), (level.ComboCount, DataBase.User.Stars, DataGame.Front().LevelIndex));
    }

    [Fact]
    public void A_ball_that_the_hand_lifts_is_no_pot()
    {
        using var game = Start(FirstLevel((0, 0, 0), (1, 4, 0), (2, -4, 0)));

        // One pot in two shots gives 50. If the lifted ball counted as a pot, the rate would be
        // 100.
        game.Miss();
        game.UseProp(PropType.HAND);
        game.Pot();

        AssertPlayed(rate: 50, isLost: false, allCombo: false);
    }

    // The round that a revival would play has begun, and counts among the shots: one pot in two shots is one in three.
    [Theory]
    [InlineData(BattleMode.TargetBall, true, 33), InlineData(BattleMode.TargetBall, false, 0)]
    [InlineData(BattleMode.Ball8, true, 33), InlineData(BattleMode.Ball8, false, 0)]
    public void Giving_up_leaves_a_loss_with_the_rate_so_far_and_unlocks_nothing(BattleMode mode, bool pots, int rate)
    {
        using var game = Start(FirstLevel((0, 0, 0), (1, 4, 0), (2, -3, 9), (8, 3, 9), (9, -3, -9), (10, 3, -9)) with
        {
            battleMode = mode,
            targetBall = [1, 2, 3],
            hp = 1,
        });

        if (pots)
            game.Pot(ballId: 1);
        // With 1 hp a single miss is enough to bring up the offer of a revival, whether or not a
        // ball was potted before it.
        game.Miss();
        game.Tap(game.WaitForView<RevivalView>().giveUpButton);
        game.StepUntil(() => game.OpenViews.Contains(ViewId.HomeView));

        AssertPlayed(rate, isLost: true, allCombo: false);
        Assert.Equal((1, LevelUnlockType.None), (DataGame.Front().LevelIndex, DataGame.Front().Type));
    }

    /// <summary>
    /// The level record and the progress fields have to be set before the battle starts, because
    /// the result is written to the record of level 1.
    /// </summary>
    private static HeadlessGame Start(MapInfo map) => OnHud.Start(map, prepare: () =>
    {
        Progress.GenerateFirstLevelModel();
        (Progress.GuideLevelPass, Progress.CurrentPlayLevelIndex) = (true, 1);
    });

    private static void AssertPlayed(int rate, bool isLost, bool allCombo)
    {
        var played = Assert.Single(Progress.GetAllHistoryRecord());
        Assert.Equal((1, 2, isLost ? 1 : 0, allCombo), (played.LevelIndex, played.LevelLv, played.DeadTimes, played.IsAllCombo));
        // The saved rate is a double, but the whole number expected here must match to nine
        // decimals, so it has to be rounded before it is saved.
        Assert.Equal(rate, played.ScoreRate, precision: 9);
    }
}
