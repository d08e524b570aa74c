namespace PoolMOX.Engine.Hosting;

/// <summary>
/// A static variable of which every host has its own copy. All mutable state of singletons and static classes is kept in
/// one of these, so that a new host starts as clean as a new process. A disposable value is disposed of with its host.
/// </summary>
/// <param name="create">Makes the value on a host's first use of it; without it the value starts as the type's default.</param>
public sealed class HostLocal<T>(Func<T>? create = null)
{
    private readonly int slot = Host.NewSlot();

    public T Value
    {
        get => Cell().Value;
        set => Cell().Value = value;
    }

    private HostCell<T> Cell()
    {
        var host = Host.Current;
        return (HostCell<T>)(host.FindCell(slot) ?? host.AddCell(slot, new HostCell<T>(create is null ? default! : create())));
    }
}

internal sealed class HostCell<T>(T value) : IDisposable
{
    public T Value = value;

    public void Dispose() => (Value as IDisposable)?.Dispose();
}
