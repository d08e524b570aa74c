using PoolMOX.Engine.Input;

namespace PoolMOX.Engine.UI;

/// <summary>Turns clicks on its object's hittable widgets into an event. How it looks is up to whoever listens to it.</summary>
public class Button : Component, IPressHandler, IReleaseHandler, IClickHandler
{
    public event Action? Clicked;

    /// <summary>Raised when <see cref="Interactable"/> or <see cref="IsPressed"/> has changed.</summary>
    public event Action? StateChanged;

    public bool Interactable { get; set => Change(ref field, value); } = true;

    public bool IsPressed { get; private set => Change(ref field, value); }

    public void OnPress(PointerEvent pointer) => IsPressed = Interactable;

    public void OnRelease(PointerEvent pointer) => IsPressed = false;

    public virtual void OnClick(PointerEvent pointer)
    {
        if (Interactable)
            Clicked?.Invoke();
    }

    protected override void OnDisable() => IsPressed = false;

    private void Change(ref bool state, bool value)
    {
        if (state == value)
            return;
        state = value;
        StateChanged?.Invoke();
    }
}
