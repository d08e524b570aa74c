namespace PoolMOX.Framework.UI;

/// <summary>Change handlers that are set at the next <see cref="Bind"/> and taken off at the next <see cref="Unbind"/>.</summary>
public sealed class PropertyBinder
{
    private readonly DeferredActions _binders = new(), _unbinders = new();

    public void Add<TProperty>(BindableProperty<TProperty> property, ValueChangedHandler<TProperty> valueChangedHandler)
    {
        _binders.Add(() => property.ValueChanged = valueChangedHandler);
        _unbinders.Add(() => property.ValueChanged = null);
    }

    public void Bind() => _binders.Run();

    public void Unbind() => _unbinders.Run();
}
