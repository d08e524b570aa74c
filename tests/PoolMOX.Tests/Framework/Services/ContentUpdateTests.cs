using PoolMOX.Framework.Services;
using PoolMOX.Game.Data;
using PoolMOX.Tools;
using Reply = PoolMOX.Tests.LoopbackServer.Reply;

namespace PoolMOX.Tests.Framework.Services;

public sealed class ContentUpdateTests : IDisposable
{
    private const string VersionPath = "/manifest.json";
    private const string ListPath = "/asset-version.json";

    private readonly TempFolder folder = new();
    private readonly LoopbackServer server = new();
    private readonly List<string> announced = [];
    private HeadlessHost host = null!;

    public ContentUpdateTests()
    {
        Publish(5, Item("Props", "excel", 2), Item("Map1", "maps", 1), Item("Same", "excel", 1),
            Item("Song", "mp3", 1), Item(""));
        foreach (var name in new[] { "Props", "Map1", "Song" })
            server.Serve($"/files/{name}", $"new {name}");
    }

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void The_first_launch_stores_both_files_and_the_second_fetches_only_the_version()
    {
        LaunchAndCheck();
        Assert.Equal([VersionPath, ListPath], server.Paths);
        Assert.Equal("""{"asset_last_update":5}""", SaveFiles.ReadText("remote/manifest.json"));

        LaunchAndCheck();
        Assert.Equal([VersionPath, ListPath, VersionPath], server.Paths);
        Assert.Equal(2, Service.Asset.GetRemoteVersion("Props")!.version);
        Assert.Null(Service.Asset.GetRemoteVersion(""));
        Assert.Equal("shipped", Latest("Props"));
        Assert.Empty(announced);
    }

    [Theory]
    [InlineData(VersionPath, 304, ""), InlineData(VersionPath, 500, """{"asset_last_update":5}""")]
    [InlineData(VersionPath, 200, "{"), InlineData(VersionPath, 200, """{"@":nil}""")]
    [InlineData(ListPath, 404, "{}"), InlineData(ListPath, 200, "<html>"), InlineData(ListPath, 200, "")]
    public void A_bad_answer_stores_nothing(string path, int status, string body)
    {
        server.Answer(path, new Reply(status, body.Replace("@", new string('x', 60_000))));

        LaunchAndCheck();

        Assert.False(Directory.Exists(AssetService.RemoteDir));
        Assert.All(host.Log, entry => Assert.InRange(entry.Text.Length, 0, 3 * Logger.ExcerptLength));
    }

    [Fact]
    public void Unreadable_stored_files_count_as_missing_and_are_replaced()
    {
        Launch();
        foreach (var file in new[] { "remote/manifest.json", "remote/asset-version.json", "patch/asset-version.json" })
            SaveFiles.WriteText(file, "{");

        LaunchAndCheck();

        Assert.NotNull(Service.Asset.GetRemoteVersion("Props"));
    }

    [Fact]
    public void Start_up_waits_for_no_server_and_only_warns_of_a_missing_list()
    {
        host = new HeadlessHost();
        Service.Initialize();
        Loom.Initialize();

        Assert.True(Service.Asset.Initialize().IsCompleted);
        var check = Service.Asset.RunCheck();
        host.Step();

        Assert.True(check.IsCompleted);
        Assert.Equal("AssetService, LoadLocalManifest file is not existed or is empty",
            Assert.Single(host.Log, entry => entry.Level > LogLevel.Debug).Text);
    }

    [Fact]
    public void The_games_own_start_checks_for_content_and_reaches_home_as_soon_when_the_server_never_answers()
    {
        host = HeadlessGame.Launch(server.AsContentServer(folder.Options));
        var withAnswer = Clock.Time;
        host.StepUntilBackground(() => SaveFiles.Exists("remote/manifest.json"));
        Assert.Equal([VersionPath, ListPath], server.Paths);
        host.Dispose();

        server.Answer(VersionPath, Reply.Silence);
        host = HeadlessGame.Launch(server.AsContentServer());
        Assert.Equal(withAnswer, Clock.Time);
        host.StepUntilBackground(() => server.Requests.Count == 3);
    }

    [Fact]
    public void With_updates_on_newer_tables_and_maps_are_patched_announced_and_remembered()
    {
        LaunchAndCheck(ignoreUpdate: false);
        Assert.Equal(["Map1", "Props"], announced.Order());
        Assert.Contains(Item("Props", "excel", 2), SaveFiles.ReadText("patch/asset-version.json"));

        LaunchAndCheck(ignoreUpdate: false);
        Assert.Equal(2, announced.Count);
        Assert.Equal("new Props", Latest("Props"));

        Launch();
        Assert.Equal("shipped", Latest("Props"));
    }

    [Fact]
    public void Items_that_share_a_path_share_one_download_and_are_patched_together()
    {
        Publish(5, Item("Map1"), Item("Twin", path: "/files/Map1"));

        LaunchAndCheck(ignoreUpdate: false);

        Assert.Equal(["Map1", "Twin"], announced.Order());
        Assert.Equal([VersionPath, ListPath, "/files/Map1"], server.Paths);
        Assert.Equal("new Map1", SaveFiles.ReadText("patch/files/Map1"));
    }

    [Fact]
    public void One_failed_item_holds_back_the_rest_until_the_next_launch()
    {
        server.Answer("/files/Map1", new Reply(503));
        LaunchAndCheck(ignoreUpdate: false);
        Assert.True(host.HasLogged($"AssetService, UpdateAssets failed, code = 503, assetId = {server.Url}/files/Map1"));
        Assert.False(Directory.Exists(AssetService.PatchDir));

        server.Serve("/files/Map1", "mended");
        LaunchAndCheck(ignoreUpdate: false);
        Assert.Equal(("mended", "new Props"), (Latest("Map1"), Latest("Props")));
    }

    [Theory]
    [InlineData("/../User"), InlineData("/a/../../patch2/x"), InlineData("@elsewhere.invalid/x"), InlineData(".invalid/x")]
    [InlineData("/"), InlineData("/a\\u0000"), InlineData(@"/files\\Map1"), InlineData(@"/x\\..\\..\\User")]
    public void A_path_that_leaves_the_patch_folder_or_the_server_is_refused(string path)
    {
        Publish(5, Item("Evil", path: path), Item("Map1"));

        LaunchAndCheck(ignoreUpdate: false);

        Assert.Null(Service.Asset.GetRemoteVersion("Evil"));
        Assert.Equal([VersionPath, ListPath, "/files/Map1"], server.Paths);
        Assert.Equal(["Map1"], announced);
    }

    [Theory]
    [InlineData(VersionPath, AssetService.MaxVersionFileBytes), InlineData(ListPath, AssetService.MaxListBytes)]
    [InlineData("/files/Props", AssetService.MaxTableBytes), InlineData("/files/Map1", AssetService.MaxMapBytes)]
    public void An_answer_past_its_limit_is_refused_in_a_short_line_and_never_stored(string path, long limit)
    {
        var json = path == VersionPath ? """{"asset_last_update":5}""" : List(Item("Map1"));
        server.Answer(path, new Reply(200, json) { Filler = limit + (3 << 20) });

        LaunchAndCheck(ignoreUpdate: false);

        Assert.Empty(announced);
        Assert.All(Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories),
            file => Assert.InRange(new FileInfo(file).Length, 0, limit));
        Assert.Contains(host.Log, entry => entry.Text.EndsWith($"longer than its limit of {limit} bytes."));
        Assert.All(host.Log, entry => Assert.InRange(entry.Text.Length, 0, 3 * Logger.ExcerptLength));
    }

    [Fact]
    public void Single_items_are_downloaded_on_request()
    {
        LaunchAndCheck();
        bool? resumable = null;
        var (found, missing) = (Service.Asset.DownloadAsset("Map1").Flow, Service.Asset.DownloadAsset("Same").Flow);
        Service.Asset.DownloadAsset("Song", (_, _, success, _) => resumable = success, null);

        host.StepUntilBackground(() => found.IsCompleted && missing.IsCompleted && resumable is not null);

        Assert.Equal((true, false, true), (found.Result, missing.Result, resumable));
        Assert.Equal(("new Map1", "new Song"), (SaveFiles.ReadText("patch/files/Map1"), SaveFiles.ReadText("patch/files/Song")));
        Assert.Equal(List(Item("Map1")), SaveFiles.ReadText("patch/asset-version.json"));
        Assert.Empty(announced);
    }

    private static string Item(string name, string type = "maps", int version = 1, string? path = null) =>
        $$"""{"name":"{{name}}","type":"{{type}}","path":"{{path ?? "/files/" + name}}","version":{{version}}}""";

    private static string List(params string[] items) => $$"""{"items":[{{string.Join(',', items)}}]}""";

    private void Publish(int version, params string[] items)
    {
        server.Serve(VersionPath, $$"""{"asset_last_update":{{version}}}""");
        server.Serve(ListPath, List(items));
    }

    private string? Latest(string id) => host.Finish(Service.Loader.LoadStringAsync(id, AssetLoadType.LatestLocal));

    private void Launch(bool ignoreUpdate = AssetService.IGNORE_UPDATE)
    {
        host?.Dispose();
        host = new HeadlessHost(server.AsContentServer(folder.Options));
        AssetStore.Replace("asset-version", new TextAsset(List(Item("Props"), Item("Same"))));
        AssetStore.Replace("Props", new TextAsset("shipped"));
        EventBus.Subscribe<List<string>>(EventBusConstant.AssetsUpdated, announced.AddRange);
        Service.Initialize(ignoreUpdate);
        Loom.Initialize();
        host.Finish(Service.Asset.Initialize());
    }

    private void LaunchAndCheck(bool ignoreUpdate = AssetService.IGNORE_UPDATE)
    {
        Launch(ignoreUpdate);
        var check = Service.Asset.RunCheck();
        host.StepUntilBackground(() => check.IsCompleted);
    }
}
