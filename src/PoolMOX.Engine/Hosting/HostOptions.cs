using PoolMOX.Engine.Assets;
using PoolMOX.Engine.Audio;

namespace PoolMOX.Engine.Hosting;

/// <summary>What a host tells the game about the machine it runs on.</summary>
public sealed record HostOptions
{
    /// <summary>Where saves live. A headless host without one makes a temporary folder and removes it afterwards.</summary>
    public string? DataFolder { get; init; }

    public AssetCatalog Assets { get; init; } = new();

    public int Seed { get; init; } = 1;

    public bool IsDebug { get; init; }

    public string Version { get; init; } = "1.0.0";

    public TimeZoneInfo Zone { get; init; } = TimeZoneInfo.Utc;

    /// <summary>The language to use until the player has chosen one, as a two-letter code.</summary>
    public string SystemLanguage { get; init; } = "en";

    /// <summary>Deployment settings, such as server addresses, by name.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    /// <summary>Where sound goes; none means silence.</summary>
    public IAudioOutput? Audio { get; init; }

    /// <summary>
    /// Whether other runs of the program fill the graphics driver's cache while this one starts, as on a build's first run.
    /// </summary>
    public bool OthersDrawAhead { get; init; }

    /// <summary>For benchmarks: hears after each frame how long the machine worked on it, in a window with its drawing.</summary>
    public Action<TimeSpan>? FrameTimed { get; init; }
}
