/*
 * Checks the file, folder and JSON helpers against real files in a temporary folder, which each
 * test gets anew and disposes of at its end. At turns a relative name into a path inside it.
 */
using PoolMOX.Framework.Utilities;

namespace PoolMOX.Tests.Framework.Utilities;

public sealed class FileHelperTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_two_helpers_differ_in_the_byte_order_mark_and_in_what_a_missing_file_is()
    {
        var file = At("new/folder/file");
        Assert.Equal((null, ""), (FileUtil.ReadFile(file), FileUtility.ReadFile(file)));

        // Creates the missing folders on the way. Even an empty text leaves the three bytes of the
        // mark in the file, and reading strips them again.
        FileUtil.WriteFile(file, "");
        Assert.Equal([0xEF, 0xBB, 0xBF], File.ReadAllBytes(file));
        Assert.Equal("", FileUtil.ReadFile(file));

        FileUtility.WriteFile(file, "é");
        Assert.Equal([0xC3, 0xA9], File.ReadAllBytes(file));
    }

    [Fact]
    public void A_folder_is_copied_whole_over_what_is_there()
    {
        FileUtil.WriteFile(At("from/a"), "new");
        FileUtil.WriteFile(At("from/deep/b"), "deep");
        FileUtil.WriteFile(At("to/a"), "old");

        FileUtility.CopyFolder(At("from"), At("to"));
        // A missing source is passed over without an error, and the target folder is not created.
        FileUtility.CopyFolder(At("missing"), At("never"));

        Assert.Equal(("new", "deep"), (FileUtil.ReadFile(At("to/a")), FileUtil.ReadFile(At("to/deep/b"))));
        Assert.False(FileUtil.DirExits(At("never")));
        // The target is an existing file here, so no folder can be made at that path and the
        // helper reports it in its own words.
        Assert.StartsWith("创建目标目录失败：", Assert.Throws<IOException>(() => FileUtility.CopyFolder(At("from"), At("to/a"))).Message);
    }

    [Fact]
    public void Arrays_are_wrapped_as_items()
    {
        Assert.Equal("""{"items":[]}""", JsonUtils.ArrayToJsonString<int>([]));
        Assert.Equal([1, 2], JsonUtils.FromJsonString<int>(JsonUtils.ArrayToJsonString([1, 2], prettyPrint: true)));
        // A bare array is read by a different method from one wrapped in items. An object without
        // items, as below, gives an empty array and not null.
        Assert.Equal([1, 2], JsonUtils.ArrayFromJson<int>("[1,2]"));
        Assert.Empty(JsonUtils.FromJsonString<int>("{}"));
    }

    private string At(string name) => Path.Combine(folder.Path, name);
}
