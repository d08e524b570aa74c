namespace PoolMOX.Tests;

/// <summary>A data folder that outlives its hosts, for tests that restart the game.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("poolmox-test-").FullName;

    public HostOptions Options => new() { DataFolder = Path };

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
