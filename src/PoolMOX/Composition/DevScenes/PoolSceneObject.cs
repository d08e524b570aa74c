namespace PoolMOX.Composition;

/// <summary>Marks an object as belonging to the map editor's scene.</summary>
public sealed class PoolSceneObject : Component;
