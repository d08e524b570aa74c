/*
 * Queues pointer reports and handles them in order in Dispatch, so handlers run only there. Handle
 * brings the position up to date, then presses, releases or turns the wheel. Press picks the
 * object below and stores the touch with its three targets. MoveTo, StartDrag and Release send to
 * those stored targets instead of picking new ones, and Release clears them.
 */
namespace PoolMOX.Engine.Input;

internal enum PointerReportKind
{
    Move,
    Down,
    Up,
    Wheel,
    Cancel,
}

internal readonly record struct PointerReport(PointerReportKind Kind, Vector2 Position, float Wheel = 0);

/// <summary>
/// Turns the host's reports into presses, drags, releases and clicks. Whoever takes a press keeps it to its end.
/// </summary>
internal sealed class PointerDispatcher
{
    private const float DragThreshold = 8;

    private static readonly HostLocal<PointerDispatcher> Local = new(() => new());

    private readonly List<PointerReport> reports = [];
    /// <summary>
    /// Null between touches, and also while the button is down after a press that hit nothing or
    /// came while Enabled was off.
    /// </summary>
    private PointerEvent? touch;
    private SceneObject? pressTarget, clickTarget, dragTarget;

    public static PointerDispatcher Current => Local.Value;

    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    public bool Enabled { get; set; } = true;

    public bool IsDispatching { get; private set; }

    /// <summary>
    /// Queues a report. Moves in a row count as one, so a drag is told of once a frame however fast the mouse is.
    /// </summary>
    public void Report(PointerReport report)
    {
        // Only neighbouring moves merge, so the order around presses is kept: move, move, down,
        // move leaves three reports.
        if (report.Kind == PointerReportKind.Move && reports is [.., { Kind: PointerReportKind.Move }])
            reports[^1] = report;
        else
            reports.Add(report);
    }

    /// <summary>Calls the touch off, once the reports so far have been dealt with.</summary>
    public void ReportCancel() => Report(new(PointerReportKind.Cancel, reports is [.., var last] ? last.Position : Position));

    public void Dispatch()
    {
        IsDispatching = true;
        // The index loop rereads Count, so a report that a handler appends is handled in the same
        // pass; a foreach would throw.
        for (var i = 0; i < reports.Count; i++)
            Logger.Guard(reports[i], Handle);
        reports.Clear();
        IsDispatching = false;
    }

    private static SceneObject? Handler<T>(SceneObject? node) =>
        node is null || node.Components.Any(static component => component is T && component.IsLive)
            ? node
            : Handler<T>(node.Parent);

    private static void Send<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> call)
    {
        // A copy, since a handler may remove itself.
        foreach (var component in target?.Components.ToArray() ?? [])
        {
            // Tested just before each call, so a component that an earlier handler switched off is
            // skipped.
            if (component.IsLive && component is T handler)
                Logger.Guard((call, handler, pointer), static send => send.call(send.handler, send.pointer));
        }
    }

    private void Handle(PointerReport report)
    {
        // A second press means that the first one's release was lost.
        if (report.Kind == PointerReportKind.Cancel || (report.Kind == PointerReportKind.Down && IsDown))
            Cancel();
        // Comes after Cancel, so that a touch called off ends where it last was instead of being
        // dragged to the new point.
        MoveTo(report.Position);
        if (report.Kind == PointerReportKind.Down)
            Press();
        else if (report.Kind == PointerReportKind.Up)
            Release();
        else if (report.Kind == PointerReportKind.Wheel)
            TurnWheel(report.Wheel);
    }

    private PointerEvent? EventHere(float wheel = 0)
    {
        if (!Enabled || Picker.Current.Pick(Position) is not var (node, camera))
            return null;
        return new() { Position = Position, PressPosition = Position, Camera = camera, Pressed = node, Wheel = wheel };
    }

    private void Press()
    {
        IsDown = true;
        touch = EventHere();
        if (touch is null)
            return;
        // The targets are settled before any handler runs, so a handler that changes the scene
        // cannot alter who holds the touch. A release handler is looked for only when no press
        // handler is found.
        clickTarget = Handler<IClickHandler>(touch.Pressed);
        dragTarget = Handler<IDragHandler>(touch.Pressed);
        pressTarget = Handler<IPressHandler>(touch.Pressed) ?? Handler<IReleaseHandler>(touch.Pressed);
        Send<IPressHandler>(pressTarget, touch, static (handler, e) => handler.OnPress(e));
        Send<IDragHandler>(dragTarget, touch, static (handler, e) => handler.OnGrab(e));
    }

    private void MoveTo(Vector2 position)
    {
        var delta = position - Position;
        Position = position;
        if (touch is null || delta == default)
            return;
        (touch.Position, touch.Delta) = (position, delta);
        // Measured from the press, not per step: moves of 3, 3 and 3 in one direction reach 9 and
        // start the drag on the third. OnDrag follows OnDragStart at once, with a Delta of 3.
        if (!touch.IsDragging && dragTarget is not null && Vector2.Distance(position, touch.PressPosition) >= DragThreshold)
            StartDrag(touch);
        if (touch.IsDragging)
            Send<IDragHandler>(dragTarget, touch, static (handler, e) => handler.OnDrag(e));
    }

    private void StartDrag(PointerEvent pointer)
    {
        pointer.IsDragging = true;
        if (clickTarget != dragTarget)
            clickTarget = null;
        // Another object loses its press to the drag: it gets its release now, with IsClick still
        // false, and is cleared so that Release does not send a second one.
        if (pressTarget != dragTarget)
        {
            Send<IReleaseHandler>(pressTarget, pointer, static (handler, e) => handler.OnRelease(e));
            pressTarget = null;
        }
        Send<IDragHandler>(dragTarget, pointer, static (handler, e) => handler.OnDragStart(e));
    }

    private void Release()
    {
        IsDown = false;
        if (touch is not { } pointer)
            return;
        touch = null;
        // Decided before OnRelease so that its handlers can read it. The object under the pointer
        // is picked again, so letting go elsewhere, or with Enabled off, gives no click.
        pointer.IsClick = clickTarget is not null && Handler<IClickHandler>(EventHere()?.Pressed) == clickTarget;
        Send<IReleaseHandler>(pressTarget, pointer, static (handler, e) => handler.OnRelease(e));
        if (pointer.IsClick)
            Send<IClickHandler>(clickTarget, pointer, static (handler, e) => handler.OnClick(e));
        if (pointer.IsDragging)
            Send<IDragHandler>(dragTarget, pointer, static (handler, e) => handler.OnDragEnd(e));
        pressTarget = clickTarget = dragTarget = null;
    }

    private void Cancel()
    {
        touch?.IsCancelled = true;
        // Without a click target Release finds no click, yet OnRelease and OnDragEnd still reach
        // their targets.
        clickTarget = null;
        Release();
    }

    private void TurnWheel(float notches)
    {
        if (EventHere(notches) is { } pointer)
            Send<IWheelHandler>(Handler<IWheelHandler>(pointer.Pressed), pointer, static (handler, e) => handler.OnWheel(e));
    }
}
