using GameFiles = PoolMOX.Framework.Utilities.FileUtil;

namespace PoolMOX.Sdk.Files;

/// <summary>The SDK layer's file helpers: the game's, but writing no byte-order mark. Failures reach the caller.</summary>
public static class FileUtil
{
    public static bool Exists(string path) => GameFiles.Exists(path);

    public static bool DirExits(string path) => GameFiles.DirExits(path);

    /// <summary>The file's text, or null when there is no such file.</summary>
    public static string? ReadFile(string path) => GameFiles.ReadFile(path);

    public static bool WriteFile(string path, string fileContent)
    {
        CreateDir(path);
        File.WriteAllText(path, fileContent);
        return true;
    }

    /// <summary>Creates the folder that contains <paramref name="path"/>.</summary>
    public static void CreateDir(string path) => GameFiles.CreateDir(path);

    public static void DeleteFile(string path) => GameFiles.DeleteFile(path);

    public static void DeleteDir(string path) => GameFiles.DeleteDir(path);

    public static void CopyFile(string srcFilePath, string dstDirectory, string? dstFileName = null) =>
        GameFiles.CopyFile(srcFilePath, dstDirectory, dstFileName);
}
