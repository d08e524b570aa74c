using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;

namespace PoolMOX.Tools.Levels;

/// <summary>
/// Opens a level in real battles, and finds what misleads a player at its start: a score or a star other than 0, or an
/// opening aim that suggests what it does not do. An aim is sound when it pots a target, played along its line at each
/// <see cref="TestPowers"/>; when it breaks a rack on a break level; or when it plainly suggests nothing, because the guide
/// line meets a cushion before any ball or pocket. A boss opens on a random line across its easiest ball instead of its
/// map's aim. Each of its lines must stay well away from its trick shot, for a first shot near the trick snaps onto it, and
/// must clear the table at none of the <see cref="BossPowers"/>: the offer to watch the trick must stay a choice.
/// </summary>
public static class StartCheck
{
    private const float FirmPower = 0.5f;

    /// <summary>A player who believes that a line pots shoots it softly or firmly.</summary>
    private static readonly float[] TestPowers = [HeadlessGame.PottingPower, FirmPower];

    /// <summary>From a touch to a full stroke, for a player may shoot a boss's opening line at any power.</summary>
    private static readonly float[] BossPowers = [0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1];

    /// <summary>How many times a boss is opened, each time on a line of its own.</summary>
    private const int BossOpenings = 16;

    /// <summary>Twice as far as a first shot snaps onto the trick.</summary>
    public const float TrickMargin = 2 * OneShotClearSystem.FIX_ANGLE;

    /// <summary>The balls of a rack touch, to within this.</summary>
    private const float RackGap = 0.0001f;

    public static List<string> Faults(Level level, Func<HeadlessGame> newGame)
    {
        using var game = newGame();
        var battle = Open(level, game);
        var faults = new List<string>();
        if (battle.currentScore != 0 || battle.star != 0)
            faults.Add($"it starts at score {battle.currentScore} and {battle.star} stars, not at 0");
        return level.Type == BattleType.Boss
            ? [.. faults, .. OpeningLineFaults(level, newGame, game)]
            : [.. faults, .. AimFaults(level, newGame, game, game.Cue.currentShotInfo.Copy())];
    }

    /// <summary>The lines, in degrees, on which a boss opens in as many battles in that game, each once.</summary>
    public static SortedSet<float> OpeningLines(Level level, HeadlessGame game)
    {
        var lines = new SortedSet<float>();
        for (var opening = 0; opening < BossOpenings; opening++)
        {
            Open(level, game);
            lines.Add(Stroke.Along(game.Cue.currentShotInfo.Dir.XY(), 1).Angle);
        }
        return lines;
    }

    /// <summary>The nearest that a line comes to any of the lines, in degrees.</summary>
    public static float Nearest(Vector2 direction, IEnumerable<float> lines) =>
        lines.Min(line => Vectors.Angle(Vector2.UnitX.Rotated(line).WithZ(), direction.WithZ()));

    private static IEnumerable<string> OpeningLineFaults(Level level, Func<HeadlessGame> newGame, HeadlessGame game)
    {
        var lines = OpeningLines(level, game);
        if (game.Battle.oneShotClearSystem.recordData is { } record
            && Nearest(record.shotDir.GetValue().XY(), lines) is var nearest and <= TrickMargin)
            yield return $"an opening line lies within {TrickMargin}° of its trick shot, at {nearest:0.#}°";
        // Each stroke is played in a battle of its own, and a boss's strokes are many: they go side by side.
        var wins = lines.SelectMany(line => BossPowers.Select(power => new Stroke(line, power)))
            .AsParallel().AsOrdered().Where(stroke => Play(level, newGame, stroke).Wins).ToList();
        if (wins is [var first, ..])
            yield return $"{wins.DistinctBy(stroke => stroke.Angle).Count()} of its {lines.Count} opening lines win, such as the stroke {first}";
    }

    private static IEnumerable<string> AimFaults(Level level, Func<HeadlessGame> newGame, HeadlessGame game, ShotInfo aim)
    {
        var scene = game.TableScene;
        var guide = ShotPredictSystem.GetSimplePredictInfo(ShotPredictSystem.orignalPhysicsScene, scene.WhiteBallPos, aim);
        if (guide.bodyType == BodyTypeEnum.Border)
            return [];
        if (guide.bodyType != BodyTypeEnum.Ball)
            return ["its opening aim runs straight into a pocket"];
        var struck = guide.hitInfo.Collider.Object.Require<BallBase>();
        if (game.Battle.currentMapInfo.freeFirstShoot && IsRacked(scene, struck))
            return [];

        var angle = Vectors.SignedAngle(Vector2.UnitX, aim.Dir.XY());
        return TestPowers.Select(power => (Power: power, Played: Play(level, newGame, new(angle, power)))).SelectMany(test =>
            test.Played switch
            {
                { Pots: false } => [$"its opening aim meets ball {struck.ballId}, and pots no target at power {test.Power}"],
                _ => Array.Empty<string>(),
            });
    }

    /// <summary>Starts the level's battle, and lets the player begin: a boss's offer to watch its trick is closed.</summary>
    private static BattleNormalBase Open(Level level, HeadlessGame game)
    {
        game.StartBattle(level.Load(game));
        var battle = game.Battle;
        if (game.OpenViews.Contains(ViewId.OneShotClearView))
            UIController.Close(ViewId.OneShotClearView);
        game.StepUntil(() => battle.HasOpened);
        return battle;
    }

    /// <summary>Whether the stroke, played in a new battle, pots a target at no cost, and whether it wins.</summary>
    private static (bool Pots, bool Wins) Play(Level level, Func<HeadlessGame> newGame, Stroke stroke)
    {
        using var game = newGame();
        var battle = Open(level, game);
        var map = battle.currentMapInfo;
        // Where a pocket must be called, it is the one that the trial table sees the ball go into.
        var start = Position.StartOf(map);
        var called = start.Calling(stroke, new TrialTable(game, map).Play(start.Places, stroke));
        game.MakeCurrent();
        var result = game.Play(called);
        return (result.PocketBall.Count > 0 && battle.CaculateHpCost(result, battle.filterData.foulState) == 0, battle.IsWon);
    }

    private static bool IsRacked(PoolGamePhysicScene scene, BallBase struck) => scene.balls.Exists(ball =>
        ball != struck && ball.ballId != BallBase.WhiteBallId
        && Vector2.Distance(ball.body.Position.XY(), struck.body.Position.XY()) <= 2 * PhysicConfig.BALL_RADIU + RackGap);
}
