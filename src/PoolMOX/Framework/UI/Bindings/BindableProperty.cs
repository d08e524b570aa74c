namespace PoolMOX.Framework.UI;

/// <summary>Hears of a change of a <see cref="BindableProperty{T}"/>.</summary>
public delegate void ValueChangedHandler<in T>(T oldValue, T newValue);

/// <summary>A value that tells one handler of its changes. The first write always counts as a change.</summary>
public sealed class BindableProperty<T>
{
    private T _value = default!;
    private bool _firstInvocation = true;

    public ValueChangedHandler<T>? ValueChanged { get; set; }

    public T Value
    {
        get => _value;
        set
        {
            if (!_firstInvocation && Equals(_value, value))
                return;
            var old = _value;
            (_firstInvocation, _value) = (false, value);
            ValueChanged?.Invoke(old, value);
        }
    }
}
