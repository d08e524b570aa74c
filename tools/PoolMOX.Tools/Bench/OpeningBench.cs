using System.Diagnostics;
using PoolMOX.Composition;
using PoolMOX.Framework.UI;
using PoolMOX.Tools.Screens;

namespace PoolMOX.Tools.Bench;

/// <summary>
/// Times the longest frame of every screen's first opening, drawn in software in a new game whose preloads have ended, and
/// which from then on makes pictures at new sizes on other threads, as a window does. The code is compiled by then;
/// <see cref="WindowBench"/> shows what a new process adds.
/// </summary>
public static class OpeningBench
{
    public const double GoalMs = 50;

    private const int LoadingFrames = 2, OpeningFrames = 20;

    public static IEnumerable<Figure> Measure()
    {
        foreach (var shot in Gallery.All)
        {
            // Nothing can be made ready before the start-up view; the time from the launch covers it.
            if (!Enum.TryParse<ViewId>(shot.Name, out var view) || view == ViewId.StartupView)
                continue;
            _ = LongestFrame(shot, view);
            yield return Figure.AtMost($"first opening of {view}", LongestFrame(shot, view), GoalMs, "ms");
        }
    }

    private static double LongestFrame(ScreenShot shot, ViewId view)
    {
        var openingAt = FirstFrameShowing(shot, view);
        var longest = 0.0;
        void Draw(TimeSpan logic)
        {
            var frame = Clock.Frame - openingAt;
            if (frame is < -LoadingFrames or > OpeningFrames)
                return;
            if (frame == -LoadingFrames)
            {
                Preload();
                ((HeadlessHost)Host.Current).SizesAhead = true;
                return;
            }
            PrepareTable();
            var began = Stopwatch.GetTimestamp();
            DrawFrame();
            longest = Math.Max(longest, (logic + Stopwatch.GetElapsedTime(began)).TotalMilliseconds);
        }

        using var game = shot.Stage(new() { FrameTimed = Draw });
        game.Step(OpeningFrames);
        return longest;
    }

    private static long FirstFrameShowing(ScreenShot shot, ViewId view)
    {
        long? first = null;
        void Look(TimeSpan _) => first ??= UIController.Instance.Stack.Any(open => open.Vid == view) ? Clock.Frame : null;

        shot.Stage(new() { FrameTimed = Look }).Dispose();
        return first ?? throw new InvalidOperationException($"{view} never opened.");
    }

    private static void DrawFrame() => Picture.OfScreen(GameWindow.Width).Dispose();

    // These two stand for what a window does on other threads.
    private static void Preload()
    {
        DrawFrame();
        foreach (var key in GameAssets.Catalog.Keys.Where(key => AssetStore.Get<object>(key) is Sprite))
        {
            AssetStore.Acquire<Sprite>(key);
            AssetStore.Get<Sprite>(key).Prepare();
        }
    }

    private static void PrepareTable()
    {
        UIRoot.Instance.uiCamera.Enabled = false;
        DrawFrame();
        UIRoot.Instance.uiCamera.Enabled = true;
    }
}
