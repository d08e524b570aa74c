/*
 * Checks the shot solver in two ways: by comparing its points, distances and priorities with plain
 * geometry, and by playing what it proposes. A solution joins the cue ball's way to a ball with
 * that ball's way to a pocket, and sorting puts the best one first. The solver works on the balls
 * of the current table, so a table has to be built before the calls that use balls.
 */
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Tools;
using static PoolMOX.Tools.HeadlessGame;

namespace PoolMOX.Tests.Game.Physics;

public class SolverTests
{
    [Fact]
    public void Nine_in_ten_of_the_best_straight_shots_go_in()
    {
        using var game = new HeadlessGame();
        var random = new Random(3);
        int played = 0, potted = 0;
        while (played < 200)
        {
            var scene = game.BuildTable(MapOf(OnTable.OpenLayout(random, 5)));
            var solutions = PoolPhysicsHelper.GetSolutions(scene.balls[1..], checkDirect: true, checkCushion: false);
            solutions.Sort();
            // Skips layouts with no solution or with a way that fails the pocket check. They do
            // not count as played, so the loop goes on until 200 shots are made.
            if (solutions is not [{ ballToPocketInfo: var way } best, ..]
                || !PoolPhysicsHelper.DirCanToPocket(way.ballPos, way.hitDir, 0))
            {
                continue;
            }
            played++;
            game.PlayShot(best.shootDir.XY(), power: 0.6f);
            // Only the planned ball in the planned pocket counts; a lucky pot elsewhere does not.
            potted += way.ball.intoPocket == way.pocket ? 1 : 0;
        }
        Assert.InRange(potted, 180, 200);
    }

    [Theory]
    [InlineData(9, 0), InlineData(-0.99f, 0.14f), InlineData(0.99f, -0.14f)]
    public void A_way_goes_through_the_free_point_nearest_the_middle_of_the_mouth(float blockerY, float mouthY)
    {
        using var game = AtTable(MapOf((0, -4, 5), (1, 0, 0), (2, 4, blockerY)));
        var pocket = game.TableScene.table.pockets[3];
        var way = Assert.Single(
            PoolPhysicsHelper.BallHasPathToPocket(game.Ball(1), pocket, checkDirect: true, checkCushion: false));
        // A blocker at y = -0.99 is less than a ball's width of 1 from the straight way. Aiming at
        // 0.14 passes x = 4 at y = 0.08 and so clears it by 1.07.
        OnTable.AssertNear(new(6.9f, mouthY), way.pocketPoint);
        // The ball lies at the origin, so the cue ball's place at contact is one unit back along
        // the way.
        OnTable.AssertNear(-new Vector2(6.9f, mouthY).Normalized(), way.hitPos);
        Assert.Equal(BodyLayer.Ball, game.Ball(1).body.Layer);
    }

    [Theory]
    [InlineData(84, 5, true), InlineData(86, 5, false), InlineData(0, 0.9f, false)]
    public void A_cut_that_is_too_thin_or_blocked_is_no_solution(float cut, float blockerY, bool solved)
    {
        // The contact place is (2, 0), one ball's width before ball 1. The cue ball stands 5 away
        // from it, turned by the cut. With cut 0 it runs along y = 0, where a blocker at y = 0.9
        // is in the way.
        var white = new Vector2(2, 0) - new Vector2(5, 0).Rotated(cut);
        using var game = AtTable(MapOf((0, white.X, white.Y), (1, 3, 0), (2, -1, blockerY)));
        var solutions = PoolPhysicsHelper.GetSolutions([game.Ball(1)], checkDirect: true, checkCushion: false);
        Assert.Equal(solved, solutions.Any(solution => solution.ballToPocketInfo.pocket.id == 3));
    }

    [Fact]
    public void Solutions_sort_from_the_highest_priority()
    {
        var straight =
            new ShootSolutionInfo { solved = true, angleWtoB = 10, distanceWtoB = 5, ballToPocketInfo = new() { distance = 3 } };
        var banked = straight with { ballToPocketInfo = new() { distance = 3, cushion = true } };
        List<ShootSolutionInfo> solutions = [banked, straight with { solved = false }, .. Enumerable.Repeat(straight, 40)];
        solutions.Sort();
        // A cushion costs 200, from 970 to 770, and an unsolved shot costs 1000, from 970 to -30.
        Assert.Equal([.. Enumerable.Repeat(970f, 40), 770, -30], solutions.Select(solution => solution.CalPriority()));
    }

    [Fact]
    public void Banks_and_mouth_segments_are_where_geometry_puts_them()
    {
        Assert.Equal(new(1, 1), PoolPhysicsHelper.GetReflectPoint(new(0, 0), new(2, 0), new(0, 1)));
        // The bounce is 10 from the first point and 20 from the second in x, so it lies a third of
        // the way from y = 0 to 3.
        OnTable.AssertNear(new(-15.5f, 1), PoolPhysicsHelper.GetXDirectionReflectPoint(true, new(-5.5f, 0, 0), new(4.5f, 3, 0)));
        // The way (3, -4) has length 5. Its perpendicular of the same length, (4, 3), is added to
        // the pocket and subtracted from it.
        PoolPhysicsHelper.GetPocketCheckPoints(default, new(3, -4, 0), 5, out var start, out var end);
        OnTable.AssertNear(new(7, -1), start);
        OnTable.AssertNear(new(-1, -7), end);
    }

    [Fact]
    public void Banked_shots_rebound_from_the_solvers_own_lines()
    {
        using var game = AtTable(MapOf((0, 2, 2), (1, -4, 6)));
        var pocket = game.TableScene.table.pockets[3];
        var way = Assert.Single(PoolPhysicsHelper.BallHasPathToPocket(game.Ball(1), pocket, false, checkCushion: true));
        Assert.Equal((true, 7.5f), (way.cushion, way.cushionPoint.Y));
        // Mirroring the ball's y = 6 in the line y = 7.5 gives 9, and the banked way is as long as
        // the straight one from there.
        Assert.Equal(Vector3.Distance(new(-4, 9, 0), way.pocketPoint), way.distance, 1e-3);

        var shots = PoolPhysicsHelper.GetCushionShootBallSolutions([1]);
        // From (2, 2) to (-4, 6) by way of y = 7 is 6 across and 5 + 1 = 6 along.
        Assert.Contains(shots, shot => MathF.Abs(shot.distanceWtoB - MathF.Sqrt(6 * 6 + 6 * 6)) < 1e-3 && shot.shootDir.Y > 0);
    }

    [Fact]
    public void Placements_for_a_ball_in_hand_pot_and_reaching_shots_reach()
    {
        var map = MapOf((0, -3, -6), (1, 3, 1));
        using var game = AtTable(map);
        var pots = PoolPhysicsHelper.GetWhiteBallDirectShootSolutions([game.Ball(1)]);
        List<ShootSolutionInfo> reaches =
        [
            .. PoolPhysicsHelper.GetRandomWhiteBallCanHitBallSolution([1]),
            .. PoolPhysicsHelper.GetDirectShootBallSolutions([1]).Where(shot => shot.angleWtoB < 80),
            PoolPhysicsHelper.GetRandomBallToShoot([game.Ball(1)]),
        ];
        Assert.Equal(4 + 3 + 1, reaches.Count);

        // The pot comes last, so ball 1 still holds its outcome when the pocket is checked after
        // the loop.
        foreach (var shot in reaches.Append(pots[0]))
        {
            // Builds the table anew for each shot, because the previous one has moved the balls.
            game.BuildTable(map).UpdateWhiteBallPos(shot.whiteBallPos);
            Assert.Equal(game.Ball(1), game.PlayShot(shot.shootDir.XY(), power: 0.4f).FirstHitBall);
        }
        Assert.Equal(3, game.Ball(1).intoPocket?.id);
    }
}
