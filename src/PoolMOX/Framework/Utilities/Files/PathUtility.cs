namespace PoolMOX.Framework.Utilities;

/// <summary>Well-known places in the data folder.</summary>
public static class PathUtility
{
    public static string RecordFilePath => SaveFiles.PathOf("Record");
}
