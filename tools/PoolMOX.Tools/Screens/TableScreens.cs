/*
 * Stages the bare table in its shapes and styles, along with aim lines, markers and the held cue
 * ball. Layouts come from Racked or Scattered, both built through MapOf, and Shot puts the game at
 * that table, runs the action and waits 0.6 seconds. Most entries aim with AimAtFirstBall, which
 * relies on balls 0 and 1 being present.
 */
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;
using PoolMOX.Tools.Bench;

namespace PoolMOX.Tools.Screens;

/// <summary>The table on its own: every shape, every style on its league's floor, and the markers.</summary>
public static class TableScreens
{
    /// <summary>
    /// BallRoom is the clearance asked of the shape around a place; ClearAroundAim is the radius
    /// about the table's centre where no random ball may lie, which keeps the aim line open.
    /// </summary>
    private const float BallRoom = 0.6f, ClearAroundAim = 4;

    /// <summary>
    /// Holds the ids 1 to 15 once each. Ball 1 must stay first, since Scattered pairs it with the
    /// fixed place that the aim is laid out for.
    /// </summary>
    private static readonly int[] RackOrder = [1, 9, 2, 10, 8, 3, 11, 7, 14, 4, 5, 13, 15, 6, 12];

    public static IEnumerable<ScreenShot> All =>
    [
        .. TableShapes.All.Select(shape => Shot($"Shape{shape.Id:00}", Scattered(shape), AimAtFirstBall)),
        .. new ScriptConfigData().TableStyles.Select(style =>
            Shot($"Style{style.id}", Racked with { tableStyle = style.id, LeagueIndex = style.id + 1 }, AimAtFirstBall)),
        Shot("InHand", Racked with { type = BattleType.Boss }, game => game.Cue.SetMoveAble(true)),
        Shot("InvalidPlace", Racked with { type = BattleType.Reward }, HoldCueBallOnRack),
        Shot("InvalidAim", Scattered(TableShapes.Standard) with { targetBall = [] }, AimAtFirstBall),
        Shot("Paths", Scattered(TableShapes.Standard), game =>
        {
            // The mode is set before aiming, so the prediction drawn for this aim uses it.
            ShotPredictSystem.SetPredictMode(PredictMode.RealSimulate);
            AimAtFirstBall(game);
        }),
        Shot("LineUnderRails", MapOf(TableShapes.Standard, [(new(4.9f, 4), 1)], new(3.4f, 1)),
            game => game.Aim(new Vector2(1.5f, 3).Rotated(-13), power: 0.5f)),
        Shot("CallPocket", Racked with { callPocketType = CallPocketType.All }, game => game.TableScene.table.StartCallPocket()),
        Shot("CueSparkle", Racked, game =>
        {
            game.Cue.AddCueFx();
            game.Step(2);
            game.Cue.CueFxShowOrHide(true);
        }),
    ];

    private static MapInfo Racked => MapOf(TableShapes.Standard, PracticeTable.Rack().Zip(RackOrder), new(-1.5f, -5));

    private static ScreenShot Shot(string name, MapInfo map, Action<HeadlessGame> play) =>
        ScreenShot.After($"Table-{name}", options => HeadlessGame.AtTable(map, options), play, 0.6);

    private static MapInfo Scattered(TableShape shape)
    {
        // Seeding with the shape's id gives a shape the same layout on each run. Places and
        // rotations draw from this one sequence, so an extra draw changes what follows.
        var random = new Random(shape.Id);
        // The cue ball and ball 1 get fixed places on either side of the centre.
        List<Vector2> places = [new(1, -2.6f), new(-1, 2.4f)];
        // Runs until there are 17 places: the cue ball, 15 numbered balls and the barrier ball.
        // Any wider spacing must still leave room for them, as nothing else ends the loop.
        while (places.Count <= RackOrder.Length + 1)
        {
            // Maps two numbers from 0 to 1 onto the table's full size: 0.75 becomes 0.5, half of
            // the way from the centre to the edge.
            var place = new Vector2(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1)
                * new Vector2(TableShape.HalfWidth, TableShape.HalfLength);
            var hasRoom = shape.IsPlayable(place, BallRoom) && places.All(other => Vector2.Distance(other, place) > 2);
            if (hasRoom && place.Length() > ClearAroundAim)
                places.Add(place);
        }

        // Zip stops at the shorter side, so the 16 places after the cue ball must match the 16
        // ids, or balls would silently go missing.
        var map = MapOf(shape, places.Skip(1).Zip([.. RackOrder, TableTemplates.BarrierBallId]), places[0]);
        map.ball.ForEach(ball => ball.Rotation = new Vector3(random.Next(-60, 60), random.Next(-60, 60), random.Next(360)));
        return map;
    }

    /// <summary>
    /// Adds the cue ball as id 0 and sets a default index and league, which callers replace with
    /// their own copy, as the style shots do for the league.
    /// </summary>
    private static MapInfo MapOf(TableShape shape, IEnumerable<(Vector2 Place, int Id)> balls, Vector2 cueBall) =>
        HeadlessGame.MapOf([(0, cueBall.X, cueBall.Y), .. balls.Select(ball => (ball.Id, ball.Place.X, ball.Place.Y))])
            with
        { tableId = shape.Id, index = 7, LeagueIndex = 1 };

    /// <summary>
    /// Adds 0.55 sideways so the hit is off centre: from (1, -2.6) to (-1, 2.4) the direction is
    /// (-1.45, 5), not (-2, 5).
    /// </summary>
    private static void AimAtFirstBall(HeadlessGame game) =>
        game.Aim((game.Ball(1).Object.Position - game.Ball(0).Object.Position).XY() + new Vector2(0.55f, 0), power: 0.5f);

    private static void HoldCueBallOnRack(HeadlessGame game)
    {
        game.Cue.SetMoveAble(true);
        // The drag isn't released, so the cue ball is still held over the rack when the picture is
        // taken.
        game.Drag(game.ScreenPositionOf(game.Ball(0)), game.ScreenPositionOf(new Vector2(-0.5f, 5.6f)), release: false);
    }
}
