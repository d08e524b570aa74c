namespace PoolMOX.Sdk;

/// <summary>The running host's bridge to the native SDK: the desktop stand-in, until another is put in its place.</summary>
public static class NativeBridge
{
    private static readonly HostLocal<INativeBridge> Local = new(() => new StandInSdk());

    public static INativeBridge Current { get => Local.Value; set => Local.Value = value; }

    /// <summary>Opens the class for one call, and releases it whether or not the call throws.</summary>
    public static object? CallStatic(string className, string method, params object?[] arguments)
    {
        using var handle = Current.OpenClass(className);
        return handle.Call(method, arguments);
    }
}
