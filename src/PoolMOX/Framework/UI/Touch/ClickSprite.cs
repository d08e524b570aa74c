namespace PoolMOX.Framework.UI;

/// <summary>Something in the world that can be pressed, dragged and released.</summary>
public interface IClickableSprite : IPressHandler, IDragHandler, IReleaseHandler;

/// <summary>Turns the pointer on its object's hit shape into press, release and click events. A long drag is no click.</summary>
public sealed class ClickSprite : ClickBase, IClickableSprite, IClickHandler
{
    public const float CANCEL_AS_BUTTON_DIS = 100;

    private static readonly HostLocal<bool> ClicksEnabled = new(() => true);

    public event Action? onClick;

    public event Action? onMouseDown;

    public event Action? onMouseUp;

    /// <summary>While false, every component of this kind ignores the pointer.</summary>
    public static bool GLOBAL_CLICK_ENABLE { get => ClicksEnabled.Value; set => ClicksEnabled.Value = value; }

    private static bool IsReachable => GLOBAL_CLICK_ENABLE && !Pointer.IsOverInterface;

    public void ClearEvent() => onClick = onMouseDown = onMouseUp = null;

    public void RemoveClickEvent(Action listener) => onClick -= listener;

    public void OnPress(PointerEvent pointer)
    {
        Logger.Warning("OnMouseDown");
        if (!IsReachable)
            return;
        isClicking = true;
        data.RecordPress();
        onMouseDown?.Invoke();
    }

    public void OnDrag(PointerEvent pointer)
    {
        Logger.Warning("OnMouseDrag");
        if (!GLOBAL_CLICK_ENABLE || !isClicking)
            return;
        if (Vector2.Distance(pointer.Position, data.startDragTouchPos.XY()) > CANCEL_AS_BUTTON_DIS)
            canClickAsButton = false;
        data.RecordRelease();
    }

    public void OnRelease(PointerEvent pointer)
    {
        if (pointer.IsClick)
            Click();
        EndPress();
    }

    // The end of a press forgets a long drag, so the click is judged before it, in OnRelease.
    void IClickHandler.OnClick(PointerEvent pointer) { }

    private void Click()
    {
        if (TakeCancellation() || !IsReachable)
            return;
        EndPress();
        if (AcceptClick())
            onClick?.Invoke();
    }

    private void EndPress()
    {
        Logger.Warning("OnMouseUp");
        if (!GLOBAL_CLICK_ENABLE || !isClicking)
            return;
        isClicking = false;
        data.RecordRelease();
        onMouseUp?.Invoke();
        canClickAsButton = true;
    }
}
