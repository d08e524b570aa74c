namespace PoolMOX.Engine.Input;

/// <summary>The finger: the mouse with its left button. Positions are on the game's screen, y up.</summary>
public static class Pointer
{
    public static Vector2 Position => PointerDispatcher.Current.Position;

    /// <summary>
    /// While off, no new press, click or turn of the wheel reaches anything. A touch under way still gets its release.
    /// </summary>
    public static bool Enabled { get => PointerDispatcher.Current.Enabled; set => PointerDispatcher.Current.Enabled = value; }

    /// <summary>Whether the reports that came in since the last frame are being handed out, which ends before anything else.</summary>
    public static bool IsDispatching => PointerDispatcher.Current.IsDispatching;

    public static bool IsOverInterface => Picker.Current.InInterface(Position) is not null;

    /// <summary>The object that a press at that point would stop at.</summary>
    public static SceneObject? ObjectAt(Vector2 point) => Picker.Current.Pick(point)?.Node;

    /// <summary>
    /// For hosts: the pointer has moved. Like the other reports, it takes effect at the start of the next frame.
    /// </summary>
    public static void ReportMove(Vector2 position) => PointerDispatcher.Current.Report(new(PointerReportKind.Move, position));

    public static void ReportButton(Vector2 position, bool down) =>
        PointerDispatcher.Current.Report(new(down ? PointerReportKind.Down : PointerReportKind.Up, position));

    /// <summary>For hosts: the touch under way, if any, has been taken away; it ends in a release that is no click.</summary>
    public static void ReportCancel() => PointerDispatcher.Current.ReportCancel();

    public static void ReportWheel(Vector2 position, float notches) =>
        PointerDispatcher.Current.Report(new(PointerReportKind.Wheel, position, notches));
}
