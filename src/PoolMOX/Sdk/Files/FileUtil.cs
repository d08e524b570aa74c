namespace PoolMOX.Sdk.Files;

/// <summary>The SDK layer's helpers for single files and folders. Failures reach the caller.</summary>
public static class FileUtil
{
    public static bool Exists(string path) => File.Exists(path);

    public static bool DirExits(string path) => Directory.Exists(path);

    /// <summary>The file's text, or null when there is no such file.</summary>
    public static string? ReadFile(string path) => Exists(path) ? File.ReadAllText(path) : null;

    public static bool WriteFile(string path, string fileContent)
    {
        CreateDir(path);
        File.WriteAllText(path, fileContent);
        return true;
    }

    /// <summary>Creates the folder that contains <paramref name="path"/>.</summary>
    public static void CreateDir(string path)
    {
        if (Path.GetDirectoryName(path) is { Length: > 0 } parent)
            Directory.CreateDirectory(parent);
    }

    public static void DeleteFile(string path)
    {
        if (Exists(path))
            File.Delete(path);
    }

    public static void DeleteDir(string path)
    {
        if (DirExits(path))
            Directory.Delete(path, recursive: true);
    }

    public static void CopyFile(string srcFilePath, string dstDirectory, string? dstFileName = null)
    {
        var name = string.IsNullOrEmpty(dstFileName) ? Path.GetFileName(srcFilePath) : dstFileName;
        File.Copy(srcFilePath, Path.Combine(dstDirectory, name), overwrite: true);
    }
}
