/*
 * Drives the built game through three runs on one virtual display and turns its log times, frame
 * times, memory and processor use into figures with goals. Measure first plays a fresh save, then
 * a late save and a boss, handing on the note that the first run left about drawing ahead. A
 * WindowTour pairs the window with a headless twin in this process, which supplies screen
 * positions and checks what was opened. The steps are lazy iterators, so a figure is measured when
 * the caller asks for it, and their order is the order of play.
 */
using System.Diagnostics;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Game.UI.Home;
using PoolMOX.Game.UI.Settlement;

namespace PoolMOX.Tools.Bench;

/// <summary>Measures the real program under Xvfb's software OpenGL. It needs Xvfb and xdotool, and a quiet machine.</summary>
public static class WindowBench
{
    /// <summary>
    /// The units differ: milliseconds a frame, seconds, seconds, megabytes and frames a second.
    /// SharpTableRate is a floor, while the others are ceilings.
    /// </summary>
    private const double FrameGoalMs = 16.7, StartUpViewGoal = 1.5, HomeGoal = 2, MemoryGoal = 400, SharpTableRate = 56;

    // A late save scrolls the whole map, whose pages it then keeps into its battle; the boss's battle goes without them.
    private const double BossMemoryGoal = 360;

    /// <summary>
    /// RackLevel is the level whose saved table is swapped for the full rack and later tapped on
    /// the map. BossBeside is the level whose number finds the boss's button, and the save skips to
    /// one past it, so 5 gives SkipTo(6).
    /// </summary>
    private const int LateLevel = 150, RackLevel = 7, Flicks = 22, BossBeside = 5;
    private const string RackMap = "full_rack";
    private const double ReplaySeconds = 8, WinSeconds = 10;

    // What the game logs at those moments.
    private const string StartUpViewIsOpen = "PreloadHomeView", HomeTakesInput = "CheckLuckyShoot", HomeIsBuilt = "InitData";
    /// <summary>
    /// These texts must match what the game writes to its log, or the waits and frame ranges built
    /// on them find nothing.
    /// </summary>
    private const string AimLineIsUsed = "use PropAimLine", ShotHasEnded = "OnPhysicShootResult", MeanRate = "aveFps:";
    private const string ReplayHasEnded = "===> RollBackFinished";

    /// <summary>
    /// Nothing runs until the result is enumerated, and the display lives until the enumeration
    /// ends or is abandoned.
    /// </summary>
    public static IEnumerable<Figure> Measure()
    {
        using var display = new VirtualDisplay();
        GameWindow.Build(display);
        string? drawnAhead = null;
        foreach (var figure in StartUp(display, note => drawnAhead = note))
            yield return figure;
        // The note is set by now, because the loop above has run StartUp to its end. Concat starts
        // Boss after LateSave has finished and disposed its tour, so the two programs do not
        // compete for the machine.
        foreach (var figure in LateSave(display, drawnAhead).Concat(Boss(display, drawnAhead)))
            yield return figure;
    }

    /// <summary>The first run of a build on a fresh save, which it lets draw ahead.</summary>
    private static IEnumerable<Figure> StartUp(VirtualDisplay display, Action<string?> drawnAhead)
    {
        using var tour = new WindowTour(display);
        var shownAt = tour.Window.WaitFor(StartUpViewIsOpen);
        yield return Figure.AtMost("fresh save: launch to start-up view", shownAt, StartUpViewGoal, "s");
        var homeAt = tour.Window.WaitFor(HomeTakesInput);
        yield return Figure.AtMost("from there to home taking input", homeAt - shownAt, HomeGoal, "s");
        yield return Opening("a first run's home, behind the fade", tour.Window.FramesBetween(HomeIsBuilt, HomeTakesInput));
        // An iterator can have no out parameter, so the note goes back through a callback. It is
        // null when the program has not begun to draw ahead, and later tours then write no note.
        drawnAhead(tour.AwaitDrawnAhead());
    }

    /// <summary>A later run of a player who has eight leagues to scroll through, and then breaks a full rack.</summary>
    private static IEnumerable<Figure> LateSave(VirtualDisplay display, string? drawnAhead)
    {
        using var tour = new WindowTour(display, WriteLateSave, drawnAhead);
        tour.Window.WaitFor(HomeTakesInput);
        // Home already takes input here; the extra second adds the frames that follow to those
        // counted from HomeIsBuilt.
        Thread.Sleep(TimeSpan.FromSeconds(1));
        yield return Opening("home, behind the fade", tour.Window.FramesSince(HomeIsBuilt));
        // InBattle's body starts once AtHome is used up, which leaves the level's start dialog
        // open for it.
        foreach (var figure in AtHome(tour).Concat(InBattle(tour)))
            yield return figure;
        // Read last, so that the peak covers both home and battle.
        yield return Figure.AtMost("peak memory", tour.Window.PeakMegabytes, MemoryGoal, "MB");
    }

    /// <summary>The first boss, from the map through the replay of its trick shot to the win that copies it.</summary>
    private static IEnumerable<Figure> Boss(VirtualDisplay display, string? drawnAhead)
    {
        // Both the window's save and the twin's are written by this action.
        using var tour = new WindowTour(display, game => game.SkipTo(BossBeside + 1), drawnAhead);
        var (window, twin) = (tour.Window, tour.Twin);
        window.WaitFor(HomeTakesInput);
        yield return Opening("a boss's start", tour.Tap(twin.LevelButton(BossBeside, isBoss: true).LevelImage));
        yield return Opening(
            "a boss battle and its trick shot's offer", tour.Tap(twin.View<LevelStartPopViewV3>().StartButton, seconds: 7));
        // The tap lets 8 seconds pass, but the window's replay may take longer, so its end is
        // awaited before the offer is closed.
        yield return Pace("the trick shot's replay", tour.Tap(twin.View<OneShotClearView>().adBtn, ReplaySeconds));
        window.WaitFor(ReplayHasEnded);
        tour.Tap(twin.View<OneShotClearView>().closeBtn, seconds: 2);

        // Direction and power are read from the twin's battle and played in both games. The aim
        // must be set by a tap before the slider is pulled, since the pull's release shoots.
        var record = twin.AnyBattle.oneShotClearSystem;
        tour.Tap(twin.PointToAimAt(record.GetRecordDir()) ?? throw new InvalidOperationException("The aim is covered."));
        var (from, to) = twin.SliderPull(record.GetRecordPower());
        yield return Opening("a boss's win", tour.Drag(from, to, WinSeconds));
        yield return Figure.AtMost("peak memory with a boss and its replay", window.PeakMegabytes, BossMemoryGoal, "MB");
    }

    /// <summary>
    /// Runs once for each of the two data folders, before either game starts; the caller saves the
    /// data afterwards.
    /// </summary>
    private static void WriteLateSave(HeadlessGame game)
    {
        DataBase.Battle.GuideLevelPass = true;
        DataBase.Battle.OneKeyUnlockLevel(LateLevel);
        DataBase.User.UpdateLuckyShotGuideRecord(true);
        DataBase.Item.InCreaseProp(PropSystem.PROP_DEFAULT_CONFIG[PropType.AIM_LINE], 1);
        // The full rack as the pool deals it, won once, which the window reads as it was written.
        var won = game.SavedLevel(RackLevel).Record;
        // Single throws unless exactly one row has that map. The next line keeps the type, stars,
        // play count and fee of the level's own record, so the rack still counts as a level
        // already won.
        var rack = Config.GetNormalLevelList().Single(row => row.LevelId == RackMap).ToLevel(RackLevel);
        (rack.Type, rack.Stars, rack.PlayTimes, rack.Fee) = (won.Type, won.Stars, won.PlayTimes, won.Fee);
        DataBase.Battle.UpdateMapLevelRecord(RackLevel, rack);
    }

    /// <summary>
    /// Each dialog is closed before the next button is tapped, as it would otherwise lie over the
    /// button.
    /// </summary>
    private static IEnumerable<Figure> AtHome(WindowTour tour)
    {
        var (window, twin) = (tour.Window, tour.Twin);
        yield return Opening("the settings", tour.Tap(Scene.Find<HomeSettingBtn>()!));
        CloseDialog(tour);
        yield return Opening("the free coins", tour.Tap(Scene.Find<HomeFreeCoinBtn>()!));
        CloseDialog(tour);
        yield return Opening("a chest's contents", tour.Tap(twin.Home.StarsChest));
        CloseDialog(tour);

        // The flicks go to the window alone, so ScrollToTheStart must also bring the twin's map to
        // the start before the twin is asked where the level's button is.
        yield return Pace("scrolling the map", window.FramesDuring(() => ScrollToTheStart(tour)));
        yield return Opening("a level's start", tour.Tap(twin.LevelButton(RackLevel).LevelImage));
    }

    private static IEnumerable<Figure> InBattle(WindowTour tour)
    {
        var (window, twin) = (tour.Window, tour.Twin);
        yield return Opening("a battle, behind the fade", tour.Tap(twin.View<LevelStartPopViewV3>().StartButton, seconds: 7));
        foreach (var figure in Waiting(window))
            yield return figure;
        yield return Opening("the pause menu", tour.Tap(twin.Hud.pauseButton));
        tour.Tap(twin.View<PauseView>().continueButton);
        yield return Opening("a prop's dialog", tour.Tap(twin.Hud.propPanel.ItemOf(PropType.AIM_LINE)!));
        tour.Tap(twin.View<PropUseView>().useBtn);
        // The sweep is meant to measure the whole-shot aim, so it waits until the window has
        // logged that the prop is in use.
        window.WaitFor(AimLineIsUsed);
        // From here on the input reaches the window alone and the twin's battle stands still. It
        // still serves to give positions, but a tap through the tour would no longer act on the
        // same state.
        yield return Pace("dragging the whole-shot aim", window.FramesDuring(() => SweepAim(tour)));
        yield return Pace("break", window.FramesDuring(() => Break(tour)));
        Thread.Sleep(TimeSpan.FromSeconds(1));
        yield return Figure.AtLeast("rate that chooses the render scale", window.Latest(MeanRate), SharpTableRate, "frames/s");
    }

    /// <summary>
    /// Both clocks are read before and after the wait and their growth is divided by the time
    /// passed: 2 s of processor time in 5 s is 0.4 cores. The rate may fall half a frame a second
    /// short of the host's.
    /// </summary>
    private static Figure[] Waiting(GameWindow window)
    {
        var (main, all, watch) = (window.MainThreadTime, window.ProcessorTime, Stopwatch.StartNew());
        var frames = window.FramesDuring(() => Thread.Sleep(TimeSpan.FromSeconds(5)));
        var wait = watch.Elapsed;
        return
        [
            Pace("waiting in battle", frames),
            Figure.AtLeast("waiting: rate", frames.Count / wait.TotalSeconds, Host.FramesPerSecond - 0.5, "frames/s"),
            Figure.AtMost("waiting: the game's thread", (window.MainThreadTime - main) / wait, 0.5, "cores"),
            Figure.AtMost("waiting: with software OpenGL's threads", (window.ProcessorTime - all) / wait, 1, "cores"),
        ];
    }

    private static void CloseDialog(WindowTour tour) => tour.Tap(Scene.Find<DialogFrame>()!.CloseButton!);

    private static void ScrollToTheStart(WindowTour tour)
    {
        // A flick runs from a quarter of the height on one side of the middle to a quarter on the
        // other, so 22 flicks drag the map by 11 screen heights, before any glide.
        var reach = new Vector2(0, Screen.Height / 4f);
        for (var flick = 0; flick < Flicks; flick++)
        {
            tour.Window.Drag(Screen.Size / 2 - reach, Screen.Size / 2 + reach, seconds: 0.3);
            Thread.Sleep(TimeSpan.FromSeconds(0.2));
        }
        tour.Twin.Home.ScrollView.Object.Require<ScrollView>().NormalizedPosition = 0;
        tour.Twin.StepSeconds(1);
    }

    private static void SweepAim(WindowTour tour)
    {
        var (left, right) = (tour.Twin.ScreenPositionOf(new Vector2(-2, 2)), tour.Twin.ScreenPositionOf(new Vector2(2, 2)));
        tour.Window.Drag(left, right, seconds: 4);
        tour.Window.Drag(right, left, seconds: 4);
    }

    /// <summary>
    /// Aims with a tap, then pulls along the slider's whole height. Waiting for the shot's end
    /// inside the measured action makes the frames cover the rolling balls too.
    /// </summary>
    private static void Break(WindowTour tour)
    {
        tour.Window.Tap(tour.Twin.ScreenPositionOf(new Vector2(0, 2)));
        var middle = tour.Twin.ScreenPositionOf(tour.Twin.Slider.fillRtf.Object);
        var half = new Vector2(0, PowerSlider.height / 2);
        tour.Window.Drag(middle + half, middle - half, seconds: 0.5);
        tour.Window.WaitFor(ShotHasEnded);
    }

    /// <summary>
    /// The single worst frame decides: one of 40 ms among many of 5 ms gives 40. An empty list
    /// throws.
    /// </summary>
    private static Figure Opening(string screen, List<double> frames) =>
        Figure.AtMost($"first opening of {screen}", frames.Max(), OpeningBench.GoalMs, "ms");

    /// <summary>
    /// The 99th percentile is held against the goal, so a rare slow frame shows in the label as the
    /// worst without failing the figure. An empty list throws.
    /// </summary>
    private static Figure Pace(string name, List<double> frames) => Figure.AtMost(
        $"{name}: 99 in 100 (mean {frames.Average():0.0}, worst {frames.Max():0})",
        Timing.Percentile99(frames), FrameGoalMs, "ms");
}
