using PoolMOX.Engine.Input;

namespace PoolMOX.Engine.UI;

/// <summary>A number in a range, set by where the pointer is along the object's width.</summary>
public sealed class Slider : Component, IPressHandler, IDragHandler
{
    public event Action<float>? Changed;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public float Value
    {
        get;
        set
        {
            var old = field;
            field = Math.Clamp(value, Min, Max);
            if (field != old)
                Changed?.Invoke(field);
        }
    }

    /// <summary>The value as a share of the range.</summary>
    public float Share => Scalar.InverseLerp(Min, Max, Value);

    public void OnPress(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer) =>
        Value = Scalar.Lerp(Min, Max, (pointer.LocalIn(this).X - Rect.Local.X) / Rect.Width);
}
