using System.Globalization;

namespace PoolMOX.Framework.Utilities;

/// <summary>File helpers whose texts carry no byte-order mark, and for which a missing file is an empty text.</summary>
public static class FileUtility
{
    private const string ScrambleOffsets = "7,2,9,4,1,8,3,6,5";

    public static string ReadFile(string fullPath) => FileUtil.ReadFile(fullPath) ?? "";

    /// <summary>As <see cref="ReadFile"/>, but first creates the file's folder when it is missing.</summary>
    public static string ReadAll(string fullFileName)
    {
        FileUtil.CreateDir(fullFileName);
        return ReadFile(fullFileName);
    }

    public static void WriteFile(string fullPath, string content) => File.WriteAllText(fullPath, content);

    /// <summary>Copies a tree of folders over what is there. A missing source does nothing.</summary>
    public static void CopyFolder(string sourcePath, string destPath)
    {
        if (!Directory.Exists(sourcePath))
            return;
        CreateDestination(destPath);
        foreach (var file in Directory.GetFiles(sourcePath))
            FileUtil.CopyFile(file, destPath);
        foreach (var folder in Directory.GetDirectories(sourcePath))
            CopyFolder(folder, Path.Combine(destPath, Path.GetFileName(folder)));
    }

    public static int[] ToIntArray(string[] Content) =>
        [.. Content.Select(text => int.Parse(text, CultureInfo.InvariantCulture))];

    /// <summary>
    /// Unscrambles a text stored as pairs of characters: each pair's sum, less the next of nine offsets, is one character.
    /// The key has no effect.
    /// </summary>
    public static string ReStrEncryption(string conten, string ckey)
    {
        var offsets = ToIntArray(ScrambleOffsets.Split(','));
        return string.Concat(Enumerable.Range(0, conten.Length / 2)
            .Select(pair => (char)(conten[2 * pair] + conten[2 * pair + 1] - offsets[pair % offsets.Length])));
    }

    private static void CreateDestination(string destPath)
    {
        try
        {
            Directory.CreateDirectory(destPath);
        }
        catch (Exception exception)
        {
            throw new IOException("创建目标目录失败：" + exception.Message, exception);
        }
    }
}
