/*
 * Covers the SDK's small helpers: the two JSON writers, the copier of files and folders, and the
 * task scheduler. The tests work inside one HeadlessGame field, which is new for each case because
 * xUnit makes an instance per case and disposes of it afterwards. The game supplies the log in
 * which failures show and the save folder in which the files are made.
 */
using System.Text.Json;
using PoolMOX.Framework.Utilities;
using PoolMOX.Sdk;
using PoolMOX.Sdk.Files;
using PoolMOX.Tools;
using FileUtil = PoolMOX.Sdk.Files.FileUtil;

namespace PoolMOX.Tests.Sdk;

public sealed class ToolTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Json_failures_are_logged_and_answered_with_nothing_unless_asked_to_throw()
    {
        // Empty text and null count as ordinary input and leave the log empty. Names match in any
        // case, and unknown ones are skipped.
        Assert.Null(JsonUtil.ToObject<AdVersionConfig>(""));
        Assert.Equal("", JsonUtil.ToString<object?>(null));
        Assert.Equal(39, JsonUtil.ToObject<AdVersionConfig>("""{"VERSIONCODE":39,"unknown":1}""")!.versionCode);
        Assert.Empty(game.Log);

        Assert.Null(JsonUtil.ToObject<AdVersionConfig>("{"));
        Assert.EndsWith("content:[{]", Assert.Single(game.Log).Text);
        Assert.ThrowsAny<JsonException>(() => JsonUtil.ToObject<AdVersionConfig>("{", throwable: true));

        // A list that contains itself has no end when written out, so it stands for a value that
        // cannot become JSON.
        var cycle = new List<object>();
        cycle.Add(cycle);
        Assert.Equal("", JsonUtil.ToString(cycle));
        Assert.True(game.HasLogged("JsonUtil ToString Error = "));
    }

    [Fact]
    public void The_small_json_backend_writes_plain_fields_only() =>
        Assert.Equal("""{"field":1}""", EngineJsonUtil.INSTANCE.ToString(new Mixed()));

    [Fact]
    public void A_folder_is_copied_without_its_clutter()
    {
        var copier = new FileCopyUtil { srcDirectory = SaveFiles.PathOf("from"), dstDirectory = SaveFiles.PathOf("to") };
        // The source folder does not exist yet, so there is nothing to copy and the answer is
        // false.
        Assert.False(copier.CopyDir());
        // Each file holds its own relative name, so the texts read from the copies tell which
        // files arrived. "nometa" must arrive, as only the ending .meta counts.
        foreach (var name in new[] { "a.txt", "a.txt.meta", "nometa", ".DS_Store", "deep/b.txt", "deep/b.pdf" })
            FileUtil.WriteFile(Path.Combine(copier.srcDirectory, name), name);

        Assert.True(copier.CopyDir());
        Assert.Equal(["a.txt", "deep/b.txt", "nometa"],
            Directory.GetFiles(copier.dstDirectory, "*", SearchOption.AllDirectories).Select(FileUtil.ReadFile).Order());
    }

    /// <summary>
    /// Null means no name was given, so the file keeps its own; an empty name is refused and
    /// nothing is copied.
    /// </summary>
    [Theory]
    [InlineData(null, "a.txt"), InlineData("b.txt", "b.txt"), InlineData("", null)]
    public void A_file_is_copied_under_the_name_given_or_else_its_own(string? name, string? copy)
    {
        SaveFiles.WriteText("a.txt", "text");
        var copier = new FileCopyUtil { srcFilePath = SaveFiles.PathOf("a.txt"), dstDirectory = SaveFiles.PathOf("to") };
        copier.dstFileName = name;

        Assert.Equal(copy is not null, copier.Copy());
        // The target folder is listed even after a refusal, so it has to exist by then.
        Assert.Equal(copy, Path.GetFileName(Directory.GetFiles(copier.dstDirectory).SingleOrDefault()));
    }

    [Fact]
    public void The_sdks_scheduler_has_its_own_ids_and_survives_a_throwing_task()
    {
        // Without this the exception thrown on purpose would fail the test.
        game.FailOnException = false;
        var ran = new List<string>();
        var gameTask = GameTaskMgr.instance.AddTimeTask(() => ran.Add("game"), 0);
        GameTaskUtil.instance.AddTimeTask(() => ran.Add("sdk"), 0);
        var throwing = GameTaskUtil.instance.AddTimeTask(() => throw new InvalidOperationException(), 0);
        // The id comes from the SDK's scheduler, so the game's must not know it. The game's own
        // task is then deleted before the first step and never runs.
        Assert.False(GameTaskMgr.DeleteTask(throwing));
        Assert.True(GameTaskMgr.DeleteTask(gameTask));
        game.Step(5);

        Assert.Equal(["sdk"], ran);
        Assert.Single(game.Log, entry => entry.Level == LogLevel.Exception);
    }

    /// <summary>
    /// One public field of a plain type beside a dictionary and a property, which the small writer
    /// has to leave out.
    /// </summary>
    private sealed class Mixed
    {
        public int field = 1;
        public Dictionary<string, int> map = [];

        public int Property { get; set; }
    }
}
