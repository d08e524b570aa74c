namespace PoolMOX.Sdk;

/// <summary>The object in a native class's "INSTANCE" field. A call that comes before start-up fetches it first.</summary>
internal sealed class NativeSingleton(string className) : IDisposable
{
    private INativeHandle? JC, JO;

    public INativeHandle Fetch()
    {
        Dispose();
        JC = NativeBridge.Current.OpenClass(className);
        return JO = JC.Field("INSTANCE");
    }

    public object? Call(string method, params object?[] arguments) => (JO ?? Fetch()).Call(method, arguments);

    public void Dispose()
    {
        JO?.Dispose();
        JC?.Dispose();
        JO = JC = null;
    }
}
