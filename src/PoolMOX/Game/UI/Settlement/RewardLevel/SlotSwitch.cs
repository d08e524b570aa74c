namespace PoolMOX.Game.UI.Settlement;

/// <summary>Reports drags on the slot machine's lever, and their end.</summary>
public sealed class SlotSwitch : Component, IDragHandler, IReleaseHandler, IPressHandler
{
    private Action? _onDragCallback, _onUpCallback;

    public void Init(Action? dragCallback, Action? upCallback) => (_onDragCallback, _onUpCallback) = (dragCallback, upCallback);

    public void OnDrag(PointerEvent pointer) => _onDragCallback?.Invoke();

    public void OnRelease(PointerEvent pointer) => _onUpCallback?.Invoke();

    /// <summary>Only whoever takes the press hears of its release.</summary>
    public void OnPress(PointerEvent pointer) { }
}
