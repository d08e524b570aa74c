/*
 * Holds the level tools against the game itself. The trial table is compared with a real battle
 * stroke by stroke, runs and records found by the searches are handed to the same checks that
 * judge stored ones, and the campaign is measured for difficulty, variety and pay. Levels come
 * from Find in LevelCheckTests, from LevelsCommand or from Level.AllOf.
 */
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Tools;
using PoolMOX.Tools.Levels;
using static PoolMOX.Tests.Tools.LevelCheckTests;

namespace PoolMOX.Tests.Tools;

/// <summary>The searches find what holds in the real game, and the campaign has the range and the slope that it should.</summary>
public class LevelSearchTests
{
    [Theory, InlineData("pick_a_side"), InlineData("blockade"), InlineData("round_the_clock"), InlineData("minefield")]
    public void The_trial_table_and_its_short_rules_agree_with_a_real_battle(string id)
    {
        const int Strokes = 12;
        var level = Find(id);
        using var game = HeadlessGame.WithStage();
        // 36 lives for at most 12 strokes leave room for three a stroke, so fouls do not end the
        // battle early.
        var map = level.Load(game) with { hp = 3 * Strokes };
        game.StartBattle(map);
        var (table, position) = (new TrialTable(game, map), Position.StartOf(map));

        // Stops after 12 strokes, when the level is over, or when the ball with index 0 has no
        // place left to be played from.
        while (position is { Strokes: < Strokes, IsOver: false, Places: [not null, ..] })
        {
            // Every third stroke is a wild one, for the fouls.
            var pots = table.Pots(position).SelectMany(pot => pot.Strokes).Where(_ => position.Strokes % 3 != 1);
            // At strokes 1, 4, 7 and 10 the filter above lets no pot through, so the default is
            // played: at stroke 4 that is 47 x 4 = 188 with power 0.4. The default also steps in
            // when no pot is found.
            var stroke = pots.FirstOrDefault(new Stroke(47 * position.Strokes, 0.4f));
            var outcome = table.Play(position.Places, stroke);
            // The call depends on the outcome, so the trial is played first. The stroke with its
            // call then goes to both the position and the real battle, which keeps the two in
            // step.
            stroke = position.Calling(stroke, outcome);
            position = position.After(stroke, outcome);
            game.Play(stroke);

            Assert.Equal(map.hp - position.HpLost, game.Battle.hp);
            Assert.Equal(position.Left.Order(), game.Battle.ballLeft.Select(ball => ball.ballIndex).Distinct().Order());
            Assert.All(game.TableScene.liveBalls.Where(ball => position.Places[ball.ballIndex] is not null), ball =>
                Assert.InRange(Vector2.Distance(position.Places[ball.ballIndex]!.Value, ball.body.Position.XY()), 0, 0.01f));
        }
        // Guards against a loop that ends at once and so compares next to nothing.
        Assert.True(position.Strokes > 2);
    }

    [Fact]
    public void The_prover_replaces_a_stale_run_with_ones_that_earn_every_star_when_read_back()
    {
        var level = Find("two_for_one");
        List<Stroke> stale = [new(-90, 0.1f)];

        var runs = Prover.Prove(level, [stale]);

        // Each stroke is written as text and parsed again, so the runs must still earn their stars
        // after whatever rounding the text brings.
        var readBack = runs.ToLookup(_ => level.Id, run => run.ConvertAll(stroke => Stroke.Parse($"{stroke}")));
        Assert.DoesNotContain(stale, runs);
        Assert.Empty(new LevelCheck(LevelCheck.ShippedGame, readBack).Of(level).Faults);
    }

    [Fact]
    public void A_new_record_holds_the_states_to_force_and_its_stroke_wins()
    {
        var boss = Find("boss_trident");

        var (stroke, json) = RecordShotsCommand.Find(boss)!.Value;

        using var game = HeadlessGame.WithStage();
        game.SupplyRecord(boss.Id, json);
        Assert.Empty(RecordCheck.Faults(boss, game));
        // game.Battle is read after RecordCheck has run with the supplied record, so these lines
        // have to stay behind it.
        Assert.Equal(stroke.Power, game.Battle.oneShotClearSystem.GetRecordPower());
        Assert.NotEmpty(game.Battle.oneShotClearSystem.GetFrameRate()!);
    }

    [Fact]
    public void A_fair_player_wins_the_first_five_levels_and_loses_them_on_one_life()
    {
        var levels = LevelsCommand.Matching(Level.Opening).GetRange(0, 5);

        // Of 20 plays at least 18 must be won. The fifth level with one life may be won 2 to 18
        // times, so it must be neither hopeless nor certain.
        Assert.All(levels, level => Assert.InRange(Balance.Measure(level, plays: 20).WinRate, 0.9, 1));
        Assert.InRange(Balance.Measure(levels[^1] with { Hp = 1 }, plays: 20).WinRate, 0.1, 0.9);
    }

    [Fact]
    public void The_campaign_uses_every_goal_condition_and_table()
    {
        using var game = HeadlessGame.WithData();
        var maps = Level.AllOf(game).ConvertAll(level => level.Load(game));

        // Except leaves the values that no map uses. Here none may be left; below, exactly NONE
        // and the lucky shot's table, so a new enum value or table fails until a map uses it.
        Assert.Empty(Enum.GetValues<LevelPassType>().Except(maps.SelectMany(DynamicLevelUtil.GetLevelPassCondition)));
        Assert.Equal([BattleConditionType.NONE], Enum.GetValues<BattleConditionType>()
            .Except(maps.SelectMany(map => map.StarCondition!).Select(condition => condition.ConditionType)));
        Assert.Equal([TableShapes.LuckyShotId],
            TableShapes.All.Select(table => table.Id).Except(maps.Select(map => map.tableId)));
    }

    [Fact]
    public void One_star_for_every_second_try_pays_the_fees()
    {
        using var game = HeadlessGame.WithData();
        var prices = Config.GetDefConfModel();

        // A win at every second try costs two fees, which the first pass and one star together
        // must cover.
        Assert.True(prices.RewardFirstPass + prices.RewardGoldStar1 >= 2 * prices.NormalLevelFee);
    }
}
