namespace PoolMOX.Engine.Input;

internal sealed class PointerDispatcher
{
    private static readonly HostLocal<PointerDispatcher> Local = new(() => new());

    public static PointerDispatcher Current => Local.Value;

    public void Dispatch() { }
}
