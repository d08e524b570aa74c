namespace PoolMOX.Tools;

/// <summary>The game on a headless host, for tests and tools. Each area adds its ways of starting and playing in a file of its own.</summary>
public sealed partial class HeadlessGame(HostOptions? options = null)
    : HeadlessHost((options ?? new()) with { Assets = GameAssets.Catalog });
