using PoolMOX.Composition;

namespace PoolMOX.Tools;

/// <summary>The game on a headless host, for tests and tools. Its ways of starting and playing are filed by subject.</summary>
public sealed partial class HeadlessGame(HostOptions? options = null)
    : HeadlessHost((options ?? new()) with { Assets = GameAssets.Catalog });
