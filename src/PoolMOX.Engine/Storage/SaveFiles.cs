using System.Text;

namespace PoolMOX.Engine.Storage;

/// <summary>
/// Files in the data folder, by relative or full path. A file is written whole beside the old one, put on the disk, and then
/// swapped in, so a crash or a power cut leaves the old content or the new, never a part. Failures throw.
/// </summary>
public static class SaveFiles
{
    public static string PathOf(string name) => Path.Combine(App.DataFolder, name);

    public static bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>Whether a folder stands where the file would be, which no write can replace.</summary>
    public static bool IsFolder(string name) => Directory.Exists(PathOf(name));

    public static string ReadText(string name) => File.ReadAllText(PathOf(name));

    public static byte[] ReadBytes(string name) => File.ReadAllBytes(PathOf(name));

    public static void WriteText(string name, string text) => WriteBytes(name, Encoding.UTF8.GetBytes(text));

    public static void WriteBytes(string name, ReadOnlySpan<byte> bytes) => WriteFile(PathOf(name), bytes);

    /// <summary>Writes a file by its full path as a save is written. It needs no running host.</summary>
    public static void WriteFile(string path, ReadOnlySpan<byte> bytes)
    {
        var draft = path + ".tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Without the flush, a power cut soon after the swap can leave the new name on an empty file.
        using (var file = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }

    public static void Delete(string name)
    {
        if (Exists(name))
            File.Delete(PathOf(name));
    }

    /// <summary>Renames an unreadable file so that a fresh one doesn't destroy it, and returns its new path.</summary>
    public static string SetAside(string name)
    {
        var path = PathOf(name);
        var aside = path + ".broken";
        for (var copy = 2; File.Exists(aside); copy++)
            aside = $"{path}.broken{copy}";
        File.Move(path, aside);
        return aside;
    }

    /// <summary>Whether the exception is the file system's way of saying no.</summary>
    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
