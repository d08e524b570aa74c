/*
 * Copies either one file or a folder tree. Copy and CopyDir take their paths from the public
 * fields, which must be set first, and report failure by logging and returning false. The static
 * CopyDirectory does the recursive work and lets its exceptions through.
 */
using System.Text.RegularExpressions;

namespace PoolMOX.Sdk.Files;

/// <summary>Copies a file, or a folder without its editor and document clutter.</summary>
public sealed class FileCopyUtil
{
    private static readonly string[] exclude = [@"^.*\.meta$", @"^.*\.mdown$", @"^.*\.pdf$", @"^.*\.DS_Store$"];
    /// <summary>
    /// Joined with '|', so a name that matches any one pattern is left out: "icon.png.meta" is
    /// skipped, "icon.png" is not.
    /// </summary>
    private static readonly string regexExclude = string.Join('|', exclude);

    public string srcFilePath = "";
    public string srcDirectory = "";
    public string dstDirectory = "";

    /// <summary>The copy's name; with null it keeps the source's.</summary>
    public string? dstFileName;

    public bool Copy() => Attempt(Logger.Debug, () =>
    {
        Directory.CreateDirectory(dstDirectory);
        File.Copy(srcFilePath, Path.Combine(dstDirectory, dstFileName ?? Path.GetFileName(srcFilePath)), overwrite: true);
    });

    public bool CopyDir() => Attempt(RyxLogger.LogError, () => CopyDirectory(srcDirectory, dstDirectory, copySubDirs: true));

    public static void CopyDirectory(string sourceDirName, string destDirName, bool copySubDirs)
    {
        var source = new DirectoryInfo(sourceDirName);
        if (!source.Exists)
            throw new DirectoryNotFoundException("Source directory does not exist or could not be found: " + sourceDirName);
        // Listed before the destination is created, so a new destination directly inside the
        // source is not copied into itself.
        var subDirs = copySubDirs ? source.GetDirectories() : [];
        Directory.CreateDirectory(destDirName);
        // The patterns filter file names only; folders are always entered.
        foreach (var file in source.GetFiles().Where(file => !Regex.IsMatch(file.Name, regexExclude)))
            FileUtil.CopyFile(file.FullName, destDirName);
        foreach (var subDir in subDirs)
            CopyDirectory(subDir.FullName, Path.Combine(destDirName, subDir.Name), copySubDirs);
    }

    /// <summary>
    /// Nothing is rolled back on failure, so files copied before the exception stay.
    /// </summary>
    private static bool Attempt(Action<string> logFailure, Action copy)
    {
        try
        {
            copy();
            return true;
        }
        catch (Exception exception)
        {
            logFailure(exception.ToString());
            return false;
        }
    }
}
