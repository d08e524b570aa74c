/*
 * Holds the demonstrations, one for each star condition listed here, as a condition, a ball layout
 * and the shots to play. Map turns a demonstration into a one-condition level, which ClipRecorder
 * opens as a battle before playing the shots in order. Coordinates are in table units, and ball 0
 * is the cue ball.
 */
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using static PoolMOX.Game.Battle.BattleConditionType;

namespace PoolMOX.Tools.Clips;

/// <summary>A few balls at the top end of the table, and shots that meet one star condition with them.</summary>
public sealed record ConditionDemo(BattleConditionConfig Condition, (int Id, float X, float Y)[] Balls, params DemoShot[] Shots)
{
    /// <summary>
    /// Map leaves this ball out of the targets, so it can stand in the way without having to be
    /// potted.
    /// </summary>
    private const int Steel = TableTemplates.BarrierBallId;

    /// <summary>
    /// Must stay above All: static initialisers run in the order written, and the shots there would
    /// otherwise copy (0, 0).
    /// </summary>
    public static readonly Vector2 LeftPocket = new(-6.1f, 12.8f), RightPocket = new(6.1f, 12.8f);

    /// <summary>
    /// A shot's point need not be a pocket. Ball 2 is sent to (3.29, 9.99), about 1.0 from the
    /// centre of ball 3 at (4, 10.7), to hit it on the way. Map's targets are places in the list,
    /// not ids: balls 0, 5, 2, 3 give 1, 2, 3, so reordering the balls changes the order of the
    /// targets.
    /// </summary>
    public static IReadOnlyList<ConditionDemo> All { get; } =
    [
        new(new() { type = (int)POCKET_TARGET_BALL_IN_FIRST_SHOOT, pocketBallList = [5] },
            [(0, -2.5f, 6), (5, 2.6f, 9.4f), (2, -3.5f, 10.5f), (3, -0.5f, 11.2f)],
            new DemoShot(5, RightPocket, 0.16f)),
        new(new() { type = (int)POCKET_BALL_INTO_DESIGNATED_POCKET_REACH_COUNT, pocketId = 1, pocketBallCount = 2 },
            [(0, -3.8f, 5.4f), (1, -1.2f, 7.2f), (2, 3.6f, 9.4f), (3, -3.5f, 10.5f)],
            new(1, RightPocket, 0.2f), new(2, RightPocket, 0.18f, Follow: 0)),
        new(new() { type = (int)POCKET_MANY_BALL_IN_ONE_SHOT, pocketBallCount = 2 },
            [(0, 4.2f, 5.2f), (3, 3.5f, 8.3f), (2, -5, 12), (1, -3, 7)],
            new DemoShot(3, RightPocket, 0.3f)),
        new(new() { type = (int)POCKET_BALL_IN_ORDER },
            [(0, -2.2f, 5.4f), (1, 0.6f, 7.8f), (2, -1.8f, 9), (3, 3.6f, 9)],
            new(1, RightPocket, 0.16f), new(2, LeftPocket, 0.24f, Follow: -1), new(3, RightPocket, 0.22f)),
        new(new() { type = (int)POCKET_BALL_WITHOUT_CRASH_BORDER },
            [(0, 2.4f, 5.2f), (4, -0.6f, 7.4f), (6, 3.4f, 10.2f)],
            new(4, LeftPocket, 0.16f), new(6, RightPocket, 0.16f)),
        new(new() { type = (int)POCKET_BALL_WITH_CRASH_OTHER_BALL },
            [(0, -2.6f, 5.6f), (2, 0.6f, 8), (3, 4, 10.7f), (1, -3.5f, 10.5f)],
            new DemoShot(2, new(3.29f, 9.99f), 0.2f)),
        new(new() { type = (int)POCKET_BALL_WITHOUT_CRASH_TARGET_BALL },
            [(0, -2.2f, 5.2f), (1, 0.6f, 7.5f), (2, -4, 10.8f), (Steel, -0.6f, 10.2f)],
            new(1, RightPocket, 0.16f), new(2, LeftPocket, 0.16f)),
        new(new() { type = (int)POCKET_BALL_WITH_CRASH_BORDER },
            [(0, -1.2f, 6.6f), (1, 2.4f, 7.2f), (2, -4, 8)],
            new DemoShot(1, new(5.7f, 8.05f), 0.4f)),
    ];

    public BattleConditionType Type => Condition.ConditionType;

    /// <summary>A level with this one condition, whose targets are all the coloured balls, in the order listed.</summary>
    public MapInfo Map => HeadlessGame.MapOf(Balls) with
    {
        targetBall =
            [.. Enumerable.Range(0, Balls.Length).Where(index => Balls[index].Id is not (BallBase.WhiteBallId or Steel))],
        StarCondition = [Condition],
    };

    /// <summary>
    /// Throws when no demonstration has the type, or when two share it.
    /// </summary>
    public static ConditionDemo Of(BattleConditionType type) => All.Single(demo => demo.Type == type);
}
