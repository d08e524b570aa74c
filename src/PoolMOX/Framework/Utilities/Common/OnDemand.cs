namespace PoolMOX.Framework.Utilities;

/// <summary>
/// A host's one manager component, on an object of its own that is made on first use and again if it was destroyed.
/// </summary>
public sealed class OnDemand<T>(string objectName, bool keepAcrossScenes = true, Vector3 position = default)
    where T : Component, new()
{
    private readonly HostLocal<T?> component = new();

    /// <summary>The component if it stands; asking does not make one.</summary>
    public T? Existing => component.Value is { IsDestroyed: false } alive ? alive : null;

    public T Value => Existing ?? (component.Value =
        new SceneObject(objectName) { KeepAcrossScenes = keepAcrossScenes, LocalPosition = position }.Add<T>());
}
