using System.Text;

namespace PoolMOX.Framework.Utilities;

/// <summary>File helpers whose texts carry a byte-order mark, and for which a missing file is null.</summary>
public static class FileUtil
{
    public static bool Exists(string path) => File.Exists(path);

    public static bool DirExits(string path) => Directory.Exists(path);

    public static string? ReadFile(string path) => Exists(path) ? File.ReadAllText(path) : null;

    /// <summary>Writes the file and any missing folders. Returns true; a failure throws.</summary>
    public static bool WriteFile(string path, string fileContent)
    {
        CreateDir(path);
        File.WriteAllText(path, fileContent, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        return true;
    }

    /// <summary>Creates the folder that the path lies in.</summary>
    public static void CreateDir(string path)
    {
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);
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

    /// <summary>Copies over any file that is there. Without a new name the copy takes the source's.</summary>
    public static void CopyFile(string srcFilePath, string dstDirectory, string? dstFileName = null)
    {
        var name = string.IsNullOrEmpty(dstFileName) ? Path.GetFileName(srcFilePath) : dstFileName;
        File.Copy(srcFilePath, Path.Combine(dstDirectory, name), overwrite: true);
    }
}
