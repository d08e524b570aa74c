namespace PoolMOX.Sdk;

/// <summary>The way into the platform's SDK, whose classes are known by name alone.</summary>
public interface INativeBridge
{
    INativeHandle OpenClass(string className);
}

/// <summary>A class or an object on the native side. Disposing of the handle releases it.</summary>
public interface INativeHandle : IDisposable
{
    /// <summary>Calls a class's static method or an object's method, and returns its result, if it has one.</summary>
    object? Call(string method, params object?[] arguments);

    /// <summary>The object that a static field holds.</summary>
    INativeHandle Field(string name);
}
