/*
 * Checks the look of a ball by taking pictures and sorting their pixels by colour. Rolling strikes
 * a ball and stops the game in mid-roll at a given tilt, Points collects the matching places on
 * the ball's disc, and MiddleOf averages them. The offsets are in table units from the ball's
 * centre, where the radius is 0.5.
 */
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Physics;

public class RollingBallTests
{
    private const int Solid = 2, Stripe = 10;

    [Theory]
    [InlineData(1, 0), InlineData(0, 1), InlineData(-0.6f, -0.8f)]
    public void The_number_on_top_of_a_struck_ball_moves_on_ahead_of_it(float x, float y)
    {
        var heading = new Vector2(x, y);
        using var game = Rolling(Solid, heading, degrees: 30);

        var spot = MiddleOf(game, Solid, IsIvory);
        // A spot tilted 30 degrees from the top of a ball of radius 0.5 lies 0.5 * sin 30 = 0.25
        // ahead. The next check keeps it from drifting sideways.
        Assert.InRange(Vector2.Dot(spot, heading), 0.12f, 0.3f);
        Assert.InRange(Vector2.Dot(spot, heading.Rotated(90)), -0.06f, 0.06f);
    }

    [Fact]
    public void The_stripe_rolls_forward_and_the_white_cap_comes_up_behind_it()
    {
        using var game = Rolling(Stripe, Vector2.UnitY, degrees: 55);

        Assert.True(MiddleOf(game, Stripe, colour => colour.B > 2 * colour.R && colour.B > colour.G).Y > 0.08f);
        // The number's disc counts as ivory too and lies ahead, so the mean falls below zero only
        // if the cap behind outweighs it.
        Assert.True(MiddleOf(game, Stripe, IsIvory).Y < 0);
    }

    [Theory]
    [InlineData(0), InlineData(180)]
    public void A_number_reads_the_right_way_round_on_both_sides_of_the_ball(float yaw)
    {
        var map = HeadlessGame.MapOf((0, 0, -8), (7, 0, 0));
        map.ball[1].Rotation = new Vector3(0, yaw, 0);
        using var game = HeadlessGame.AtTable(map);
        // The default aim runs straight up at ball 7, so its guide would reach into the picture.
        game.Cue.SetAimAble(false);
        game.Step();

        // A 7 has its bar at the top, and its stroke runs from the right end of that down to the left.
        var ink = Points(game, 7, colour => colour is { R: < 0.2f, G: < 0.2f }).Where(point => point.Length() < 0.26f).ToArray();
        // An upside-down 7 would have more ink below than above, and a mirrored one would have its
        // foot on the right.
        Assert.True(ink.Count(point => point.Y > 0.06f) > ink.Count(point => point.Y < -0.06f));
        Assert.True(ink.Where(point => point.Y < -0.1f).Average(point => point.X) < 0);
    }

    private static bool IsIvory(Color colour) => colour.R > 0.55f && colour.R >= colour.B;

    /// <summary>A ball that lay with its number up, a moment after the cue ball has hit it full.</summary>
    private static HeadlessGame Rolling(int id, Vector2 heading, float degrees)
    {
        // The cue ball starts 1.5 behind the other ball and touches it at a distance of 1, so it
        // rolls only 0.5 first.
        var game = HeadlessGame.AtTable(HeadlessGame.MapOf((0, -1.5f * heading.X, -1.5f * heading.Y), (id, 0, 0)));
        game.Aim(heading, power: 0.05f);
        // DoShoot only starts the shot, so the loop below can stop it in mid-roll. The caller
        // disposes of the game.
        game.TableScene.DoShoot(1, 0.05f);
        var ball = game.Ball(id).Object;
        game.StepUntil(() => Vectors.Angle(Vector3.Transform(Vector3.UnitZ, ball.Rotation), Vector3.UnitZ) > degrees);
        return game;
    }

    /// <summary>
    /// At least one point has to match, because Aggregate throws on an empty array.
    /// </summary>
    private static Vector2 MiddleOf(HeadlessGame game, int id, Func<Color, bool> matches) =>
        Points(game, id, matches) is var points ? points.Aggregate(Vector2.Add) / points.Length : default;

    /// <summary>The points of a ball's picture that have such a colour, measured from its centre.</summary>
    private static Vector2[] Points(HeadlessGame game, int id, Func<Color, bool> matches)
    {
        var camera = CameraManager.main;
        camera.HalfHeight = 4;
        camera.Object.Position = game.Ball(id).Object.Position with { Z = camera.Object.Position.Z };
        // With the table hidden, cloth and rails cannot match a colour. The camera and table stay
        // changed afterwards.
        game.TableScene.table.Object.Active = false;
        using var picture = game.TakePicture(width: 375);
        // A grid of 51 by 51 points, 0.02 apart, from -0.5 to 0.5. The 0.47 limit below leaves out
        // the ball's rim.
        var grid = from x in Enumerable.Range(-25, 51) from y in Enumerable.Range(-25, 51) select new Vector2(x, y) / 50;
        return [.. grid.Where(point =>
            point.Length() < 0.47f && matches(picture.At(camera.WorldToScreen(camera.Object.Position + point.WithZ()))))];
    }
}
