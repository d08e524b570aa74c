namespace PoolMOX.Game.UI;

/// <summary>Takes every touch on its surface and does nothing with it, so that neither the table nor a control it lies in hears it.</summary>
public sealed class TouchSink : Component, IPressHandler, IReleaseHandler, IClickHandler, IDragHandler
{
    public void OnPress(PointerEvent pointer) { }

    public void OnRelease(PointerEvent pointer) { }

    public void OnClick(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer) { }
}
