using PoolMOX.Engine.Audio;
using PoolMOX.Engine.Rendering;
using PoolMOX.Engine.Video;

namespace PoolMOX.Engine.Assets;

/// <summary>
/// Every asset that the game ships, by key. An asset is made on first use and never changes, so hosts can share a catalog.
/// </summary>
public sealed class AssetCatalog
{
    private readonly Dictionary<string, Lazy<object>> assets = [];
    private readonly Dictionary<string, List<string>> labels = [];

    public IEnumerable<string> Keys => assets.Keys;

    public void Add(string key, Func<object> make, string? label = null)
    {
        if (!assets.TryAdd(key, new Lazy<object>(make)))
            throw new AssetException($"Two assets have the key '{key}'.");
        if (label is null)
            return;
        labels.TryAdd(label, []);
        labels[label].Add(key);
    }

    public void AddTemplate(string key, Func<ISceneNode> build, string? label = null) =>
        Add(key, () => new Template(build), label);

    /// <summary>Adds every file in and below the folder, by default under its name without the extension.</summary>
    public void AddFolder(string folder, string? label = null, Func<string, string>? keyOfName = null)
    {
        foreach (var file in Files(folder))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            Add(keyOfName?.Invoke(name) ?? name, () => Read(file, name), label);
        }
    }

    /// <summary>Adds a folder of sprites: each under its own name, and all together under the folder's.</summary>
    public void AddAtlas(string folder, string? label = null)
    {
        AddFolder(folder, label);
        var names = Files(folder).Select(file => Path.GetFileNameWithoutExtension(file)).ToHashSet();
        Add(Path.GetFileName(folder), () => new Atlas(names, name => (Sprite)assets[name].Value), label);
    }

    internal Lazy<object>? Find(string key) => assets.GetValueOrDefault(key);

    internal IReadOnlyList<string> Labelled(string label) => labels.GetValueOrDefault(label, []);

    private static IEnumerable<string> Files(string folder) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            : [];

    private static object Read(string file, string name) => Path.GetExtension(file) switch
    {
        ".svg" => Sprite.FromSvg(name, File.ReadAllText(file)),
        ".wav" => SoundClip.FromWav(name, File.ReadAllBytes(file)),
        ".webp" => new VideoClip(name, File.ReadAllBytes(file)),
        _ => new TextAsset(File.ReadAllBytes(file)),
    };
}
