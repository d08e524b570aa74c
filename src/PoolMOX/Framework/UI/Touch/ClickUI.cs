/*
 * Gates pointer events by a shared switch and passes one touch record to the listeners. A press
 * opens the touch that drags and the release depend on, while a click is judged separately, by the
 * base class's cancellation and interval checks.
 */
namespace PoolMOX.Framework.UI;

/// <summary>Turns the pointer on its object's hittable widgets into press, drag, release and click events.</summary>
public sealed class ClickUI : ClickBase, IPressHandler, IDragHandler, IReleaseHandler, IClickHandler
{
    private static readonly HostLocal<bool> ClicksEnabled = new(() => true);

    public event Action<UserTouchData>? onClick;

    public event Action<UserTouchData>? onClickDown;

    public event Action<UserTouchData>? onDrag;

    public event Action<UserTouchData>? onClickUp;

    /// <summary>While false, every component of this kind ignores the pointer.</summary>
    public static bool GLOBAL_CLICK_ENABLE { get => ClicksEnabled.Value; set => ClicksEnabled.Value = value; }

    /// <summary>Removes all listeners but those of the drag.</summary>
    public void ClearEvent() => onClick = onClickDown = onClickUp = null;

    public void RemoveClickEvent(Action<UserTouchData> listener) => onClick -= listener;

    public void OnPress(PointerEvent pointer)
    {
        if (!GLOBAL_CLICK_ENABLE)
            return;
        isClicking = true;
        data.RecordPress();
        Raise(onClickDown, pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (GLOBAL_CLICK_ENABLE && isClicking)
            Raise(onDrag, pointer);
    }

    public void OnRelease(PointerEvent pointer)
    {
        if (!GLOBAL_CLICK_ENABLE || !isClicking)
            return;
        // The touch is closed and its end recorded first, so listeners see the finished state.
        isClicking = false;
        data.RecordRelease();
        Raise(onClickUp, pointer);
        // Comes after the listeners, so a cancellation they make does not outlast the release.
        canClickAsButton = true;
    }

    public void OnClick(PointerEvent pointer)
    {
        // The cancellation is used up even while clicks are disabled; AcceptClick comes last, so a
        // swallowed click does not restart the interval.
        if (!TakeCancellation() && GLOBAL_CLICK_ENABLE && AcceptClick())
            Raise(onClick, pointer);
    }

    private void Raise(Action<UserTouchData>? listeners, PointerEvent pointer)
    {
        // The record is reused, so a listener that keeps it will see later touches in it.
        data.eventData = pointer;
        listeners?.Invoke(data);
    }
}
