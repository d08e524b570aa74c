namespace PoolMOX.Engine.Scenes;

/// <summary>The two spaces that objects are drawn in. A camera shows one of them.</summary>
public enum Stage
{
    World,
    Interface,
}
