using PoolMOX.Engine.Rendering;

namespace PoolMOX.Engine.Assets;

/// <summary>A set of sprites that are loaded together and found by name.</summary>
public sealed class Atlas(IReadOnlySet<string> names, Func<string, Sprite> load)
{
    public IReadOnlySet<string> Names => names;

    public Sprite? Find(string name) => names.Contains(name) ? load(name) : null;
}
