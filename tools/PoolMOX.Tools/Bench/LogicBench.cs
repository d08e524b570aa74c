/*
 * Runs scripted play in a headless game and turns its frame times and allocated bytes into
 * figures. Each figure pairs a stage, which starts the game, with a play, which drives it. Play
 * runs the pair and gathers the times through the FrameTimed callback; Time and Allocation each
 * reduce one such result. Measure builds its whole list at once, so every run is over before the
 * first figure is handed out.
 */
using PoolMOX.Game.Data;

namespace PoolMOX.Tools.Bench;

/// <summary>Times the game's logic and layout frame by frame, and counts what they allocate. Nothing is drawn.</summary>
public static class LogicBench
{
    private const double GoalMs = 1, GoalBytes = 1024;
    private const int Rehearsals = 8, Frames = 600;
    private const int LateLevel = 150;

    public static IEnumerable<Figure> Measure() =>
    [
        .. Time("break", AtBreak, Break),
        .. Time("scrolling the map", AtHome, Scroll),
        Allocation("idle in battle", AtBreak, game => game.Step(Frames)),
        Allocation("idle on the map", AtHome, game => game.Step(Frames)),
        Allocation("aiming", AtBreak, Aim),
        Allocation("aiming with whole-shot prediction", WithPrediction, Aim),
    ];

    private static HeadlessGame AtHome(HostOptions options) => HeadlessGame.AtHome(LateLevel, options);

    private static HeadlessGame AtBreak(HostOptions options)
    {
        var game = HeadlessGame.InBattle(HeadlessGame.BreakMap(), options);
        game.WaitForControls();
        return game;
    }

    /// <summary>
    /// Builds on AtBreak, so the wait for the controls is over before the prop is used.
    /// </summary>
    private static HeadlessGame WithPrediction(HostOptions options)
    {
        var game = AtBreak(options);
        game.UseProp(PropType.AIM_LINE);
        return game;
    }

    private static void Break(HeadlessGame game) => game.Shoot(Vector2.UnitY, power: 1);

    private static void Scroll(HeadlessGame game)
    {
        // Asks for 20 × (12 + 18) = 600 frames, as many as Frames.
        for (var flick = 0; flick < 20; flick++)
        {
            game.Drag(Screen.Size * new Vector2(0.5f, 0.25f), Screen.Size * new Vector2(0.5f, 0.75f), frames: 12);
            game.Step(18);
        }
    }

    private static void Aim(HeadlessGame game) =>
        game.Drag(game.ScreenPositionOf(new Vector2(-3, 2)), game.ScreenPositionOf(new Vector2(3, 2)), Frames);

    private static Figure[] Time(string name, Func<HostOptions, HeadlessGame> stage, Action<HeadlessGame> play)
    {
        var times = Play(stage, play).Times;
        return
        [
            Figure.AtMost($"{name}: mean frame", times.Average(), GoalMs, "ms"),
            Figure.AtMost($"{name}: 99 frames in 100", Timing.Percentile99(times), GoalMs, "ms"),
        ];
    }

    private static Figure Allocation(string name, Func<HostOptions, HeadlessGame> stage, Action<HeadlessGame> play)
    {
        var (times, bytes) = Play(stage, play);
        // The cast keeps the fraction: 900 bytes over 600 frames count as 1.5 a frame, not 1.
        return Figure.AtMost($"{name}: allocated", bytes / (double)times.Count, GoalBytes, "bytes a frame");
    }

    /// <summary>The last of several runs, each in a new game: the others have the code compiled.</summary>
    private static (List<double> Times, long Bytes) Play(Func<HostOptions, HeadlessGame> stage, Action<HeadlessGame> play)
    {
        var times = new List<double>();
        var bytes = 0L;
        // The bound is inclusive, so eight rehearsals make nine runs.
        for (var run = 0; run <= Rehearsals; run++)
        {
            using var game = stage(new() { FrameTimed = time => times.Add(time.TotalMilliseconds) });
            // Must stand between staging and play: it drops the times of earlier runs and of any
            // frames run while staging. The list keeps its capacity, so growing it in the last run
            // seldom adds to the bytes counted.
            times.Clear();
            bytes = Timing.AllocatedBytes(() => game, play);
        }
        return (times, bytes);
    }
}
