/*
 * Checks the aiming aids against geometry and against shots that are really played. Aiming fills
 * the prediction scene, either with straight guide lines or, in RealSimulate mode, with simulated
 * paths for the scene's own copies of the balls. The tests build a table, choose the mode, aim,
 * and then read the line trackers, predicInfo or frameBuffer; some go on to play the same shot and
 * compare. The prediction is static state, so it has to be read after the aim it belongs to.
 */
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Tools;
using static PoolMOX.Tools.HeadlessGame;

namespace PoolMOX.Tests.Game.Physics;

public class PredictionTests
{
    /// <summary>
    /// Reads the static system on each use, so a table has to be built before the first read.
    /// </summary>
    private static PoolGamePredictPhysicScene Prediction => ShotPredictSystem.poolGamePredictPhysicScene!;

    [Fact]
    public void The_object_ball_leaves_along_its_guide_line()
    {
        using var game = AtTable(MapOf((0, 0, 0), (1, 0, 5)));
        var (random, white, target) = (new Random(1), game.Ball(0), game.Ball(1));
        for (var aim = 0; aim < 1000; aim++)
        {
            foreach (var (id, x, y) in OnTable.OpenLayout(random, 2))
            {
                game.Ball(id).InitRoundStart();
                game.Ball(id).MoveTo(new(x, y, 0));
            }
            game.Cue.StartAim(game.Cue.currentShotInfo);
            var direction = PoolPhysicsHelper.GetShootBallRandomDir(white.body.Position, target.body.Position);
            game.Aim(direction.XY(), power: 0.4f + 0.6f * random.NextSingle(), AnySpin(random));
            var line = Prediction.targetBallLineTracker.lineRenderer.Points;

            white.Shot(game.Cue.currentShotInfo);
            // Stops at the first contact, while the object ball still has the velocity it was
            // given there, and after 1000 steps at the latest. A firstHitBall left from the
            // previous aim would end the loop before any step, so it has to be null again by now.
            for (var step = 0; step < 1000 && white.firstHitBall is null; step++)
                game.TableScene.PhysicStep();

            // Two checks, each to 0.1 degrees: the velocity points along the line, and the ball
            // itself lies on it as seen from its start. A line that is parallel but shifted passes
            // the first and fails the second.
            Assert.InRange(Vectors.Angle(line[2] - line[0], target.body.Velocity), 0, 0.1f);
            Assert.InRange(Vectors.Angle(line[2] - line[0], target.body.Position - line[0]), 0, 0.1f);
        }
    }

    [Fact]
    public void A_cut_splits_the_aim_by_its_sine_and_cosine()
    {
        // The untouched default aim runs up the y axis. Centres are 1 apart at contact, so the cue
        // ball gets to y = 5 - sqrt(1 - 0.75) = 4.5, where the line of centres is 60 degrees off
        // the aim. The object ball takes cos 60 = 0.5 of the aim, and the cue ball takes sin 60 =
        // 0.866 at right angles to that.
        using var game = AtTable(MapOf((0, 0, 0), (1, MathF.Sqrt(0.75f), 5)));
        var info = ShotPredictSystem.predicInfo;
        OnTable.AssertNear(Vector2.UnitX.Rotated(30) * 0.5f, info.targetBallHitDir);
        OnTable.AssertNear(Vector2.UnitX.Rotated(120) * 0.866f, info.mainBallHitDir);
        OnTable.AssertNear(new(0, 4.5f), Prediction.whiteBallLineTracker2.circle.Object.Position);
        // The deflection (-0.433, 0.75) times 4, added to (0, 4.5), gives this end, so a thicker
        // contact draws a shorter line.
        OnTable.AssertNear(new(-1.732f, 7.5f), Prediction.whiteBallLineTracker2.lineRenderer.Points[2]);
    }

    [Theory, MemberData(nameof(TableShapeTests.Tables), MemberType = typeof(TableShapeTests))]
    public void A_guide_line_that_runs_off_the_cloth_goes_under_the_rails_and_ends_there(int id)
    {
        // A ball close to the right cushion where it lies furthest out, and the cue ball below it on the left.
        var shape = TableShapes.Get(id);
        var ball = new[] { 4f, 6, 8 }
            .Select(y => PlayableFrom(shape, new(TableShape.HalfWidth, y), -Vector2.UnitX)).MaxBy(place => place.X);
        // The cue ball goes 1.5 to the left and 3 below, and further left only if that place is
        // not playable.
        var cueBall = PlayableFrom(shape, ball + new Vector2(-1.5f, -3), -Vector2.UnitX);
        using var game = AtTable(MapOf((0, cueBall.X, cueBall.Y), (1, ball.X, ball.Y)) with { tableId = id });

        // Of the aims that cut the ball on its right, the one that sends the cue ball's line furthest to the right.
        var aims = Enumerable.Range(1, 60).Select(step => (ball - cueBall).Rotated(-step * 0.5f));
        var aim = aims.MaxBy(aim => Deflection(game, aim).To.X);
        // The search leaves the game at the last aim it tried, so the best one is aimed again
        // before the pictures are taken.
        var path = Deflection(game, aim);

        var line = Prediction.whiteBallLineTracker2.lineRenderer;
        using var shown = game.TakePicture();
        // Hiding only this line between two pictures of the same scene means that a pixel that
        // differs belongs to the line.
        line.Enabled = false;
        using var hidden = game.TakePicture();
        // Samples 200 points along the uncut line. Points outside the screen are dropped, since
        // they have no pixel to compare.
        var seen = Enumerable.Range(0, 200).Select(step => Vector2.Lerp(path.From, path.To, step / 200f))
            .Select(point => (point, screen: game.ScreenPositionOf(point)))
            .Where(place => new Rect(default, Screen.Size).Contains(place.screen))
            .Select(place => (place.point, differs: Distance(shown.At(place.screen), hidden.At(place.screen)) > 0.02f))
            .ToList();
        // These two checks give the last one its meaning: without them it would also pass if the
        // line were not drawn or did not leave the cloth.
        Assert.Contains(seen, place => place.differs && shape.IsPlayable(place.point, 0.1f));
        Assert.Contains(seen, place => IsOffTheCloth(shape, place.point));
        Assert.All(seen.Where(place => IsOffTheCloth(shape, place.point)),
            place => Assert.False(place.differs, $"The line shows at {place.point}, off the cloth."));
    }

    [Theory]
    [InlineData(0, 1, BodyTypeEnum.Ball, true), InlineData(0, -1, BodyTypeEnum.Ball, false)]
    [InlineData(1, 1, BodyTypeEnum.Border, true), InlineData(1, 0, BodyTypeEnum.Pocket, false)]
    public void The_hit_circle_says_whether_the_aim_is_a_good_one(float x, float y, BodyTypeEnum met, bool valid)
    {
        // Only ball 1 is a target. Aiming up meets it and is valid, while aiming down meets ball 2
        // and is not.
        using var game = AtTable(MapOf((0, 0, 0), (1, 0, 5), (2, 0, -5)) with { targetBall = [1] });
        game.Aim(new(x, y));
        var tracker = Prediction.whiteBallLineTracker2;
        Assert.Equal(met, ShotPredictSystem.predicInfo.bodyType);
        Assert.Same(valid ? tracker.validCircle : tracker.invalidCircle, tracker.circle.Sprite);
        // The object ball's line shows for a wrong ball as well, so it depends on what is met and
        // not on validity.
        Assert.Equal(met == BodyTypeEnum.Ball, Prediction.targetBallLineTracker.Object.Active);
    }

    [Theory]
    [InlineData(11.4f, 1.5f), InlineData(10.4f, 2), InlineData(3, 4.5f)]
    public void A_cushion_cuts_the_object_balls_line_short(float y, float length)
    {
        using var game = AtTable(MapOf((0, 0, 0), (1, 0, y)));
        // From y = 3 the line ends at 7.5, and from 10.4 at 12.4. From 11.4 that same end would
        // leave a length of 1, but the line keeps 1.5 and ends at 12.9.
        OnTable.AssertNear(new(0, y + length), Prediction.targetBallLineTracker.lineRenderer.Points[2]);
    }

    [Fact]
    public void Live_balls_follow_the_drawn_paths_and_never_jump()
    {
        using var game = new HeadlessGame();
        var random = new Random(2);
        for (var shot = 0; shot < 30; shot++)
        {
            var scene = game.BuildTable(shot < 5 ? BreakMap() : MapOf(OnTable.OpenLayout(random, 6)));
            ShotPredictSystem.SetPredictMode(PredictMode.RealSimulate);
            var direction = PoolPhysicsHelper.GetShootBallRandomDir(scene.WhiteBallPos, game.Ball(1).body.Position);
            game.Aim(direction.XY(), power: 0.2f + 0.8f * random.NextSingle(), AnySpin(random));
            // The lists are created in the order of scene.balls but filled by ballIndex and
            // info.Index, so both indices have to match the place in that list.
            var travelled = scene.balls.Select(ball => new List<Vector2> { ball.body.Position.XY() }).ToArray();
            scene.balls.ForEach(ball => ball.body.Moved += () => travelled[ball.ballIndex].Add(ball.body.Position.XY()));
            scene.OnBallRecordState += info => travelled[info.Index].Add(info.Pos.GetValue().XY());

            game.PlayShot();

            Assert.NotEmpty(Prediction.WhiteBall!.trackLine.Points);
            foreach (var ball in Prediction.balls)
            {
                var way = travelled[ball.ballIndex].ToArray();
                // Measures from the predicted points to the travelled path, not the other way
                // round, because a live ball may roll on past the end of its drawn path.
                // DefaultIfEmpty gives 0 for a ball without a path, where Max alone would throw.
                var worst = ball.trackLine.Points.Select(point => Polygon.Distance([.. way.Distinct()], point.XY()))
                    .DefaultIfEmpty().Max();
                Assert.True(worst < 0.05f, $"In shot {shot}, ball {ball.ballId} passed {worst} from its path.");
                // Pairs each position with the next. A ball is 1 across, so a step above 0.6
                // counts as a jump.
                Assert.All(way.Zip(way.Skip(1)), step => Assert.InRange(Vector2.Distance(step.First, step.Second), 0, 0.6f));
            }
        }
    }

    [Fact]
    public void Paths_end_with_their_budget_of_contacts_and_leave_the_live_table_alone()
    {
        using var game = AtTable(MapOf((0, 0, 5), (1, 0, -5)));
        ShotPredictSystem.SetPredictMode(PredictMode.RealSimulate);
        game.Aim(Vector2.UnitX);

        // The centre of a ball against a side cushion is at |x| = 5.7, so this counts cushion
        // contacts: the path ends with the third.
        Assert.Equal(3, Prediction.WhiteBall!.posList.Count(point => MathF.Abs(point.X) > 5.699f));
        Assert.Equal(4, Prediction.frameBuffer.Count);
        // Ball 1 lies away from the path and is not touched, so it gets no points.
        Assert.Empty(Prediction.balls[1].posList);
        Assert.Equal(new(0, 5, 0), game.TableScene.WhiteBallPos);
    }

    [Fact]
    public void On_a_slow_machine_a_run_spreads_over_frames_and_stops_with_its_mode()
    {
        using var game = AtTable(BreakMap());
        ShotPredictSystem.SetPredictMode(PredictMode.RealSimulate);
        // The default aim is already +y. The later aims repeat it, which is what makes the keys
        // comparable.
        var whole = Prediction.frameBuffer.Keys.ToArray();

        // With this tick the run no longer finishes inside Aim, so the buffer is short at first.
        // Later frames have to complete it with exactly the same keys.
        game.StopwatchTick = 0.001;
        game.Aim(Vector2.UnitY);
        Assert.InRange(Prediction.frameBuffer.Count, 0, whole.Length - 1);
        game.StepSeconds(3);
        Assert.Equal(whole, Prediction.frameBuffer.Keys);

        game.Aim(Vector2.UnitY);
        // Switches mode while the new run is unfinished. The buffer must still be empty 3 seconds
        // later, so no frame may carry the run on.
        ShotPredictSystem.SetPredictMode(PredictMode.Simple);
        game.StepSeconds(3);
        Assert.Empty(Prediction.frameBuffer);
        Assert.False(Prediction.WhiteBall!.trackLine.Object.Active);
    }

    private static Vector2 AnySpin(Random random) => new Vector2(0.8f, 0).Rotated(random.Next(360));

    /// <summary>Aims there, and gives the cue ball's line after the contact at its whole length, before anything cuts it.</summary>
    private static (Vector2 From, Vector2 To) Deflection(HeadlessGame game, Vector2 aim)
    {
        game.Aim(aim);
        var info = ShotPredictSystem.predicInfo;
        // The hit direction is not a unit vector: its length is the sine of the cut, so the line
        // gets shorter as the contact gets fuller.
        var length = PhysicConfig.current.BallTrackBaseLength + PhysicConfig.current.WhiteBallTrackLength;
        return (info.mainBallHitPos.XY(), (info.mainBallHitPos + info.mainBallHitDir * length).XY());
    }

    /// <summary>The first place for a ball on the way from the point.</summary>
    private static Vector2 PlayableFrom(TableShape shape, Vector2 point, Vector2 way)
    {
        // Moves in steps of 0.05, so the result can lie that much past the exact edge. The way has
        // to lead onto playable cloth, or the loop does not end.
        while (!shape.IsPlayable(point, 0.6f))
            point += way * 0.05f;
        return point;
    }

    // Clear of the cloth by more than half a line's width and its smoothing; a pocket's hole shows a line too.
    private static bool IsOffTheCloth(TableShape shape, Vector2 point) =>
        !shape.Contains(point)
        && shape.Walls.All(wall => Polygon.Distance(wall, point) > 0.15f)
        && shape.Pockets.All(pocket => Vector2.Distance(pocket.Position, point) > PocketSite.Radius + 0.15f);

    /// <summary>
    /// The largest difference in one colour channel; alpha is left out.
    /// </summary>
    private static float Distance(Color one, Color other) =>
        MathF.Max(MathF.Abs(one.R - other.R), MathF.Max(MathF.Abs(one.G - other.G), MathF.Abs(one.B - other.B)));
}
