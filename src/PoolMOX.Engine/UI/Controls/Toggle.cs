using PoolMOX.Engine.Input;

namespace PoolMOX.Engine.UI;

/// <summary>A button that flips between on and off.</summary>
public sealed class Toggle : Button
{
    /// <summary>Raised on every change, by a click or by code.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Changed?.Invoke(value);
        }
    }

    public override void OnClick(PointerEvent pointer)
    {
        if (Interactable)
            IsOn = !IsOn;
        base.OnClick(pointer);
    }
}
