namespace PoolMOX.Tools;

/// <summary>Finds the source tree, where the authoring commands write what they make.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    /// <summary>A path under the source tree's assets folder.</summary>
    public static string Asset(params string[] parts) => Path.Combine([Root, "assets", .. parts]);

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "PoolMOX.slnx")))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException("The tools must run from inside the source tree.");
    }
}
