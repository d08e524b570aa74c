/*
 * Checks where the lucky shot's rings and balls are laid, and that each layout can be won. New
 * layouts are drawn from the game's random seed, saved under the user's data and laid out again
 * until they are cleared. Places, Pattern and FindBullsEye read a table that is already built:
 * they sort it into one of three patterns and search for a stroke by trial on a separate table.
 * Saved layouts are checked by restarting the game on the same folder or by writing the file by
 * hand.
 */
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Tests.Game.Data;
using PoolMOX.Tools;
using PoolMOX.Tools.Levels;

namespace PoolMOX.Tests.Game.Modes;

public sealed class LuckyLayoutTests
{
    private static MapInfo Map =>
        new() { type = BattleType.LuckyShot, battleMode = BattleMode.LuckyShot, tableId = 17, LeagueIndex = 1 };

    [Fact]
    public void Every_new_layout_lies_on_the_cloth_and_has_a_stroke_into_the_innermost_ring()
    {
        using var game = HeadlessGame.WithData();
        var patterns = new HashSet<string>();
        for (var layout = 0; layout < 60; layout++)
        {
            // Without this the table would be laid out from the saved places, and all 60 rounds
            // would test one layout.
            DataBase.User.ClearLuckyShotPosRecord();
            var table = game.BuildTable(Map with { defaultShot = new(Vector3.UnitY, default, 1), targetBall = [] });
            var rings = table.table.rings;

            // Absolute values, because the rings may lie on either side and at either end.
            Assert.InRange(MathF.Abs(rings.Object.Position.X), 0.5f, 1.45f);
            Assert.InRange(MathF.Abs(rings.Object.Position.Y), 7, 8);
            Assert.All(Places(game), place => Assert.True(Vector2.Abs(place!.Value) is { X: <= 5.5f, Y: <= 12 }));
            var aim = ShotPredictSystem.GetSimplePredictInfo(table._physicsScene, table.WhiteBallPos, rings.defaultShot);
            // The default shot must meet the ball with the highest index first: ball 1 in a layout
            // of two balls, ball 2 in a plant.
            Assert.Equal(game.Ball(table.balls.Count - 1).body, aim.hitInfo.Collider);
            Assert.NotNull(FindBullsEye(game));
            patterns.Add(Pattern(game));
        }

        Assert.Equal(["bank", "cut", "plant"], patterns.Order());
    }

    [Theory]
    [InlineData(0, "cut"), InlineData(1, "bank"), InlineData(6, "plant")]
    public void Each_pattern_can_be_played_into_the_innermost_ring_by_hand(int seed, string pattern)
    {
        using var game = HeadlessGame.WithStage(new() { Seed = seed });
        game.Tap(game.EnterLuckyShot().root.btn);
        // Worked out before the shot, while the balls still lie where they were drawn.
        var (drawn, stroke) = (Pattern(game), FindBullsEye(game)!.Value);

        game.WaitForControls();
        game.TapToAim(stroke.Direction);
        var reward = game.PlayLuckyShot(stroke.Power);

        Assert.Equal((pattern, "+500"), (drawn, reward.rewardText.Text));
    }

    /// <summary>
    /// The place lies on the far side of the ball from the target, turned by the angle. At 30
    /// degrees and distance 4 that is 4 sin 30 = 2 across and 4 cos 30 = 3.464 down. At distance 20
    /// it would be (-10, -17.3), and each coordinate is held to its own limit, 5.5 and 12.
    /// </summary>
    [Theory]
    [InlineData(30, 4, -2, -3.464f), InlineData(-90, 4, 4, 0), InlineData(30, 20, -5.5f, -12)]
    public void The_cue_ball_lies_at_the_cuts_angle_and_within_the_cushions(float angle, float distance, float x, float y)
    {
        var place = TableRings.GenerateTargetPos(Vector3.Zero, new(0, 7, 0), angle, distance);

        Assert.InRange(Vector3.Distance(place, new(x, y, 0)), 0, 0.001f);
    }

    [Theory]
    [InlineData(2), InlineData(1), InlineData(6)]
    public void A_new_layout_is_saved_to_one_decimal_and_comes_back_after_a_restart_as_it_was_played(int seed)
    {
        using var saves = new TempFolder();
        using (HeadlessGame.AtHome(options: saves.Options))
            DataBase.SaveAll();

        // The places on disk are read after the game in Layout has quit. The second run uses
        // another seed, so equal places can only come from the save.
        var (played, saved) = (Layout(seed), SavedPlaces());
        var (comeBack, savedAgain) = (Layout(seed + 1), SavedPlaces());

        // Compared exactly, so the first game must already play on the rounded places and not
        // round them only for the file.
        Assert.Equal(played, comeBack);
        Assert.Equal(saved, savedAgain);
        Assert.Equal(played.Count, saved.Count);
        Assert.All(saved, place => Assert.Matches(@"^\(-?\d+\.\d, -?\d+\.\d, 0\.0\)$", place));

        List<string> SavedPlaces() =>
            [.. saves.Saved("User")["LuckyShotRingAndBallPosDict"]!.AsObject().Select(place => (string)place.Value!)];

        // Returns the rings first, then the balls by id. The list is filled before the game quits.
        List<Vector3> Layout(int seed)
        {
            using var game = HeadlessGame.Launch(saves.Options with { Seed = seed });
            game.EnterLuckyShot();
            var table = game.TableScene;
            var balls = table.balls.OrderBy(ball => ball.ballId).Select(ball => ball.Object.Position);
            List<Vector3> places = [table.table.rings.Object.Position, .. balls];
            game.Quit();
            return places;
        }
    }

    [Theory]
    [InlineData("(1.3, -7.5, 0.0)", "(-0.4, -1.5, 0.0)", 1.3f, -7.5f, -0.4f)]
    [InlineData("(1.26, -7.53, 0)", "(0.1, -1.52, 0)", 1.26f, -7.53f, 0.1f)]
    public void A_saved_layout_is_laid_out_as_it_was_saved_to_one_decimal_or_to_every_digit(
        string ring, string ball, float ringX, float ringY, float ballX)
    {
        using var saves = new TempFolder();
        // Three dollar signs make three braces mark an inserted value, so the single braces stay
        // part of the JSON.
        File.WriteAllText(Path.Combine(saves.Path, "User"), $$$"""
            {"LuckyShotRingAndBallPosDict":
              {"POSKEY_RING":"{{{ring}}}","POSKEY_BALL1":"{{{ball}}}","POSKEY_WHITEBALL":"(0.5, 5.25, 0)"}}
            """);
        using var game = HeadlessGame.WithStage(saves.Options);

        game.EnterLuckyShot();

        Assert.Equal(new(ringX, ringY, 0), game.TableScene.table.rings.Object.Position);
        Assert.Equal(ballX, game.Ball(1).Object.Position.X);
        Assert.Equal(new(0.5f, 5.25f, 0), game.Ball(0).Object.Position);
    }

    /// <summary>
    /// Rings are numbered outwards from 1. With 1 and 3 won, the second and fourth remain; with all
    /// four won, they are all shown again.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3 }, new[] { false, true, false, true })]
    [InlineData(new[] { 1, 2, 3, 4 }, new[] { true, true, true, true })]
    public void Won_rings_are_hidden_until_all_are_won(int[] won, bool[] shown)
    {
        using var game = HeadlessGame.WithStage();
        DataBase.User.LuckyShotGetRewardList.AddRange(won);

        game.EnterLuckyShot();

        var rings = Assert.IsType<BattleLuckyShot>(game.AnyBattle).physicScene.table.rings;
        SpriteRenderer[] outwards = [rings.yellowSprite, rings.redSprite, rings.buleSprite, rings.whiteSprite];
        Assert.Equal(shown, outwards.Select(ring => ring.Object.ActiveInScene));
    }

    /// <summary>
    /// Sorted by id, so that an index into the result is a ball's id.
    /// </summary>
    private static Vector2?[] Places(HeadlessGame game) =>
        [.. game.TableScene.balls.OrderBy(ball => ball.ballId).Select(ball => ball.Object.Position.XY())];

    /// <summary>
    /// Three balls make a plant. With two, the distance along the table from ball 1 to the rings
    /// decides: from -1.5 to 7.5 is 9, a cut; from -1.5 to -7.5 is 6, a bank.
    /// </summary>
    private static string Pattern(HeadlessGame game) => game.TableScene.balls.Count == 3 ? "plant"
        : MathF.Abs(game.TableScene.table.rings.Object.Position.Y - game.Ball(1).Object.Position.Y) > 8 ? "cut"
        : "bank";

    /// <summary>A stroke that leaves ball 1's centre in the innermost ring. The cuts are tried coarsely first.</summary>
    private static Stroke? FindBullsEye(HeadlessGame game)
    {
        const int cuts = 40, coarseStep = 5;
        var (rings, places) = (game.TableScene.table.rings, Places(game));
        // The places in the map do not matter, since each trial is given its own; only the ids and
        // the table count.
        var map = HeadlessGame.MapOf([.. places.Select((_, id) => (id, 0f, 0f))]) with { tableId = Map.tableId };
        var trial = new TrialTable(game, map);
        // The largest angle at which the cue ball still touches the first ball. Balls are 1
        // across, so the centres may pass at most 1 apart: at distance 6.5 that is asin(1 / 6.5),
        // about 8.8 degrees.
        var thinnest = float.RadiansToDegrees(MathF.Asin(1 / Vector2.Distance(places[0]!.Value, places[^1]!.Value)));
        // False sorts before true, so multiples of 5 come first, from the middle outwards: 0, -5,
        // 5, -10. The remaining cuts follow in the same way.
        foreach (var cut in Enumerable.Range(-cuts, 2 * cuts + 1).OrderBy(cut => (cut % coarseStep != 0, Math.Abs(cut))))
        {
            // Grows by a tenth each time, from 0.1 to about 0.67, which gives finer steps among
            // soft strokes.
            for (var power = 0.1f; power < 0.7f; power *= 1.1f)
            {
                var stroke = Stroke.Along(rings.defaultShot.Dir.XY().Rotated(thinnest * cut / cuts), power);
                // A ball without a resting place fails this match, so the stroke is passed over.
                if (trial.Play(places, stroke).Places[1] is { } rest
                    && Vector2.Distance(rest, rings.Object.Position.XY()) < BattleLuckyShot.YELLOW_RADIUS)
                {
                    return stroke;
                }
            }
        }
        return null;
    }
}
