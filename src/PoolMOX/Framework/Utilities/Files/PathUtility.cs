namespace PoolMOX.Framework.Utilities;

/// <summary>Well-known places in the data folder.</summary>
public sealed class PathUtility
{
    private static readonly HostLocal<string?> recordFilePath = new();

    public PathUtility() => _ = RecordFilePath;

    // Reserved: configuration, maps and saves are found by key, so these have no place yet.
    public static string? ConfigFolderPath => null;
    public static string? MapFolderPath => null;
    public static string? SaveFolderPath => null;

    public static string RecordFilePath => recordFilePath.Value ??= SaveFiles.PathOf("Record");
}
