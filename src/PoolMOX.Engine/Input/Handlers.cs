namespace PoolMOX.Engine.Input;

// An event goes to the nearest object, at or above the one that was hit, with a live handler of its kind, and there to all of
// them.

/// <summary>Hears a press on its object.</summary>
public interface IPressHandler
{
    void OnPress(PointerEvent pointer);
}

/// <summary>Hears the end of a press that its object took, wherever the pointer is by then.</summary>
public interface IReleaseHandler
{
    void OnRelease(PointerEvent pointer);
}

/// <summary>Hears of a press and a release on the same object, unless another object took the press over as a drag.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent pointer);
}

/// <summary>Hears a press on its object that grows into a drag, until the pointer is let go.</summary>
public interface IDragHandler
{
    /// <summary>A press that may become this handler's drag.</summary>
    void OnGrab(PointerEvent pointer) { }

    void OnDragStart(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}

/// <summary>Hears the mouse wheel turned over its object.</summary>
public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}

/// <summary>Lets the pointer through parts of its object and of those below it.</summary>
public interface IHitFilter
{
    bool IsHit(Vector2 screenPoint, Vector3 worldPoint);
}
