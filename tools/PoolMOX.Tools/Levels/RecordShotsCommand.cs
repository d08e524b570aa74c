using System.CommandLine;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Sdk;

namespace PoolMOX.Tools.Levels;

/// <summary>Searches for a stroke that clears each boss map, and writes its record to assets/records.</summary>
public static class RecordShotsCommand
{
    public static Command Create()
    {
        var only = new Option<string>("--only") { Description = "A pattern for the level ids.", DefaultValueFactory = _ => "" };
        var command = new Command("record-shots", "Find and record the stroke that clears each boss.") { only };
        command.SetAction(line =>
        {
            var bosses = LevelsCommand.Matching(line.GetRequiredValue(only)).Where(level => level.Type == BattleType.Boss);
            return Verdict.Report(LevelsCommand.Each(bosses.DistinctBy(level => level.Id), Write), Console.Out);
        });
        return command;
    }

    /// <summary>
    /// The first clearing stroke that holds in a real battle, with the text of its record. The search begins on the line of
    /// the present record, or else on the map's own aim, and passes over the lines near those that the boss opens on, which
    /// must not give the trick away.
    /// </summary>
    public static (Stroke Stroke, string Json)? Find(Level level)
    {
        using var game = HeadlessGame.WithStage();
        var openings = StartCheck.OpeningLines(level, game);
        var map = level.Load(game);
        var from = PresentLine(level) ?? map.defaultShot.Dir.XY();
        var clears = ClearSearch.Clears(new(game, map), map, from)
            .Where(stroke => StartCheck.Nearest(stroke.Direction, openings) > StartCheck.TrickMargin);
        foreach (var stroke in clears)
        {
            var json = JsonUtil.ToString(Record(level, stroke));
            if (Holds(level, json))
                return (stroke, json);
            game.MakeCurrent();
        }
        return null;
    }

    private static Vector2? PresentLine(Level level)
    {
        var key = OneShotClearConfig.AssetKey(level.Id);
        return AssetStore.Exists(key) && JsonUtil.ToObject<OneShotClearConfig>(AssetStore.Get<TextAsset>(key).Text) is { } record
            ? record.shotDir.GetValue().XY()
            : null;
    }

    private static Verdict Write(Level level)
    {
        if (Find(level) is not var (stroke, json))
            return new($"{level}", "", ["no stroke clears it"]);
        Directory.CreateDirectory(Repository.Asset("records"));
        File.WriteAllText(Repository.Asset("records", OneShotClearConfig.FileName(level.Id)), json + "\n");
        return new($"{level}", $"cleared by {stroke}", []);
    }

    private static bool Holds(Level level, string json)
    {
        using var game = HeadlessGame.WithStage();
        game.SupplyRecord(level.Id, json);
        return RecordCheck.Faults(level, game).Count == 0;
    }

    /// <summary>Plays the stroke on the live table, and notes the rolling balls after each frame with a contact.</summary>
    private static OneShotClearConfig Record(Level level, Stroke stroke)
    {
        using var game = HeadlessGame.WithStage();
        var table = game.BuildTable(level.Load(game));
        var frames = new Dictionary<int, List<BallStateInfo>>();
        var (wasHit, isOver) = (false, false);
        table.OnBallRecordState += state => wasHit |= state.crashItem is not null;
        table.OnShootResult += _ => isOver = true;

        game.Aim(stroke.Direction, stroke.Power);
        table.DoShoot(1, stroke.Power);
        for (; !isOver; wasHit = false)
        {
            game.Step();
            if (wasHit)
                frames[table.FrameId] = [.. table.liveBalls.Where(IsRolling).Select(ball => ball.CaptureState())];
        }
        return new() { power = stroke.Power, shotDir = new(stroke.Direction.WithZ()), shotInfo = frames };
    }

    private static bool IsRolling(BallBase ball) => ball is { state: BallState.OnTable, IsSleeping: false };
}
