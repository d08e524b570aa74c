/*
 * Keeps the render scale in the saved system settings, where a value above zero means that it has
 * been chosen. InitRenderScale only applies a saved choice, while SetRenderScaleByFps only makes
 * one where none exists, from the average frame rate.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.Presentation;

/// <summary>Chooses the render scale from the frame rate, once for an installation.</summary>
public sealed class PerformanceController : PureSingleton<PerformanceController>
{
    private static readonly (double UpToFps, float Scale)[] Scales =
        [(30, 0.4f), (40, 0.5f), (45, 0.65f), (50, 0.75f), (55, 0.85f)];

    private static bool IsChosen => DataBase.System.RenderScale > 0;

    public void InitRenderScale()
    {
        if (!IsChosen)
            return;
        Screen.RenderScale = DataBase.System.RenderScale;
        CLog.LogDebug($">>> PerformanceController >> InitRenderScale Storage > currentRs:{Screen.RenderScale}");
    }

    public void SetRenderScaleByFps()
    {
        if (IsChosen)
            return;
        var fps = FPSGUI.GetAveFps();
        Report("BeforeSet");
        Screen.RenderScale = DataBase.System.RenderScale = ScaleFor(fps);
        Report("AfterSet");

        void Report(string moment) => CLog.LogDebug(
            $">>> PerformanceController >> SetRenderScaleByFps {moment} > currentRs:{Screen.RenderScale}, currentFps:{fps}");
    }

    /// <summary>
    /// The first matching row wins, so the rows must stay in rising order: 30 fps gives 0.4, 42
    /// gives 0.65, and anything above 55 falls through to 1.
    /// </summary>
    internal static float ScaleFor(double fps) =>
        Scales.Where(row => fps <= row.UpToFps).Select(row => row.Scale).FirstOrDefault(1);
}
