/*
 * Runs the content update against a loopback server and a temporary data folder. The constructor
 * publishes a version, a list and some files; Launch starts a new host on the same folder, so a
 * later launch finds what an earlier one saved, and LaunchAndCheck also runs one check to its end.
 * By default a check stores just the version and the list, while ignoreUpdate: false makes it
 * download and patch newer items as well. Tests then compare the requested paths, the stored
 * files, the names gathered in announced, and the log.
 */
using PoolMOX.Framework.Services;
using PoolMOX.Game.Data;
using PoolMOX.Sdk;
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
    /// <summary>
    /// Null until a test launches something, hence the host?.Dispose() in the launch helpers.
    /// Dispose has no such check, so a test must have assigned it before it ends.
    /// </summary>
    private HeadlessHost host = null!;
    /// <summary>
    /// Raised by the server's replies and read by the test while they are still waiting, so it is
    /// accessed through Interlocked and Volatile.
    /// </summary>
    private int heldAtTheGate;

    public ContentUpdateTests()
    {
        // Against the shipped list, which has Props and Same at version 1, Props is newer, Map1 is
        // new and Same is unchanged. Song is of a type that a check doesn't patch, and the item
        // without a name is dropped when the list is read.
        Publish(5, Item("Props", "excel", 2), Item("Map1", "maps", 1), Item("Same", "excel", 1),
            Item("Song", "mp3", 1), Item(""));
        server.Serve("/files/Props", Table("new Props"));
        foreach (var name in new[] { "Map1", "Song" })
            server.Serve($"/files/{name}", Map($"new {name}"));
    }

    public void Dispose()
    {
        // The host goes first, as it may still be using the server and the folder.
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
        // The version is still 5, so the list isn't asked for again; the version of Props below
        // comes from the stored copy.
        Assert.Equal([VersionPath, ListPath, VersionPath], server.Paths);
        Assert.Equal(2, Service.Asset.GetRemoteVersion("Props")!.version);
        Assert.Null(Service.Asset.GetRemoteVersion(""));
        Assert.Equal("shipped", Latest("Props"));
        Assert.Empty(announced);
    }

    /// <summary>
    /// In the list cases the version was answered well, yet the folder must still be missing
    /// afterwards: the version isn't written until the list has been accepted too.
    /// </summary>
    [Theory]
    [InlineData(VersionPath, 304, ""), InlineData(VersionPath, 500, """{"asset_last_update":5}""")]
    [InlineData(VersionPath, 200, "{"), InlineData(VersionPath, 200, """{"@":nil}""")]
    [InlineData(ListPath, 404, "{}"), InlineData(ListPath, 200, "<html>"), InlineData(ListPath, 200, "")]
    public void A_bad_answer_stores_nothing(string path, int status, string body)
    {
        // Fills one case with a property name of 60,000 characters, which the length check on the
        // log would catch if it were quoted whole.
        server.Answer(path, new Reply(status, body.Replace("@", new string('x', 60_000))));

        LaunchAndCheck();

        Assert.False(Directory.Exists(AssetService.RemoteDir));
        Assert.All(host.Log, entry => Assert.InRange(entry.Text.Length, 0, 3 * Logger.ExcerptLength));
    }

    [Fact]
    public void The_content_servers_address_from_the_settings_reaches_the_log_escaped()
    {
        // A raw line break would start a new log line and the escape character could steer a
        // terminal, so both have to come out as visible text. The expected string below is
        // verbatim, so its \n is a backslash and a letter.
        var settings = new Dictionary<string, string> { ["AssetUrl"] = server.Url + "\n\u001b[2Jforged line" };
        host = new HeadlessHost(folder.Options with { Settings = settings });
        Service.Initialize();
        Loom.Initialize();

        host.Finish(Service.Asset.Initialize());
        var check = Service.Asset.RunCheck();
        host.StepUntilBackground(() => check.IsCompleted);

        Assert.True(host.HasLogged($@"AssetUpdate uri:{server.Url}\n\u001B[2Jforged line/manifest.json"));
        Assert.DoesNotContain(host.Log, entry => entry.Text.Contains('\u001b') || entry.Text.Contains("\nforged"));
    }

    [Fact]
    public void A_save_that_fails_on_a_path_from_the_server_names_it_escaped()
    {
        const string Forged = "/files/\u001b[2J\nforged";
        // The path is verbatim here because it goes into JSON, whose parser turns the escapes into
        // the same characters as in Forged. The request then carries them percent-encoded, as %1B
        // and %0A.
        Publish(5, Item("Map1", path: @"/files/\u001b[2J\nforged"));
        server.Serve("/files/%1B[2J%0Aforged", Map("new Map1"));
        // A folder in the place of the file makes the save fail. It lies under patch/1 because
        // Item gives version 1 unless told otherwise.
        Directory.CreateDirectory(Path.Combine(folder.Path, "patch/1" + Forged));

        LaunchAndCheck(ignoreUpdate: false);

        Assert.True(host.HasLogged("AssetService, save failed: "));
        Assert.DoesNotContain(host.Log, entry => entry.Text.Contains('\u001b') || entry.Text.Contains("\nforged"));
    }

    [Fact]
    public void Unreadable_stored_files_count_as_missing_and_are_replaced()
    {
        // Launches without a check, just to have a running host through which SaveFiles can spoil
        // the files.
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

        // Must be complete on return, before any frame has run; otherwise start-up would wait on
        // the update.
        Assert.True(Service.Asset.Initialize().IsCompleted);
        var check = Service.Asset.RunCheck();
        host.Step();

        Assert.True(check.IsCompleted);
        // Single also fails on a second entry above Debug, so an unset server address may not add
        // a warning of its own.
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

        // The second launch gets no stored folder, so it can't reach home sooner thanks to files
        // from the first.
        server.Answer(VersionPath, Reply.Silence);
        host = HeadlessGame.Launch(server.AsContentServer());
        // Equal game times at home mean that start-up spent no time waiting for the silent server.
        Assert.Equal(withAnswer, Clock.Time);
        // Two requests came from the first launch; the third shows that this one did ask for the
        // version.
        host.StepUntilBackground(() => server.Requests.Count == 3);
    }

    [Fact]
    public void With_updates_on_newer_tables_and_maps_are_patched_announced_and_remembered()
    {
        LaunchAndCheck(ignoreUpdate: false);
        Assert.Equal(["Map1", "Props"], announced.Order());
        // The stored path gains the version as its first folder, so /files/Props at version 2 is
        // kept in /2/files/Props and doesn't overwrite an earlier version's file.
        Assert.Contains(Item("Props", "excel", 2, "/2/files/Props"), SaveFiles.ReadText("patch/asset-version.json"));

        LaunchAndCheck(ignoreUpdate: false);
        // Still two, because the stored patch list already has both items at the published
        // versions.
        Assert.Equal(2, announced.Count);
        Assert.Equal(Table("new Props"), Latest("Props"));

        // The patch is still on disk, but with updates off the shipped text is used.
        Launch();
        Assert.Equal("shipped", Latest("Props"));
    }

    [Fact]
    public void Items_that_share_a_path_share_one_download_and_are_patched_together()
    {
        // Both items are at version 1, so they also share the stored file, and one request has to
        // serve both names.
        Publish(5, Item("Map1"), Item("Twin", path: "/files/Map1"));

        LaunchAndCheck(ignoreUpdate: false);

        Assert.Equal(["Map1", "Twin"], announced.Order());
        Assert.Equal([VersionPath, ListPath, "/files/Map1"], server.Paths);
        Assert.Equal(Map("new Map1"), SaveFiles.ReadText("patch/1/files/Map1"));
    }

    [Fact]
    public void One_failed_item_holds_back_the_rest_until_the_next_launch()
    {
        server.Answer("/files/Map1", new Reply(503));
        LaunchAndCheck(ignoreUpdate: false);
        Assert.True(host.HasLogged($"AssetService, UpdateAssets failed, code = 503, assetId = {server.Url}/files/Map1"));
        // Props arrived whole, yet it isn't kept either: items are saved as a set. The next launch
        // fetches both, although the published version is still 5.
        Assert.False(Directory.Exists(AssetService.PatchDir));
        Assert.False(Directory.Exists(StagingDir));

        server.Serve("/files/Map1", Map("mended"));
        LaunchAndCheck(ignoreUpdate: false);
        Assert.Equal((Map("mended"), Table("new Props")), (Latest("Map1"), Latest("Props")));
    }

    /// <summary>
    /// A table must be an array of row objects and a map must be an object. So an object or a bare
    /// number in an array is refused for Props, and an array is refused for Map1.
    /// </summary>
    [Theory]
    [InlineData("/files/Props", Cut), InlineData("/files/Map1", Cut), InlineData("/files/Props", """{"id":1}""")]
    [InlineData("/files/Props", "[1]"), InlineData("/files/Map1", "[]"), InlineData("/files/Map1", "<html>")]
    public void An_item_that_does_not_read_as_its_kind_is_never_stored_and_is_fetched_again_at_the_next_launch(
        string path, string body)
    {
        var whole = path == "/files/Props" ? Table("new Props") : Map("new Map1");
        server.Answer(path, body == Cut ? Reply.CutShort(whole) : new Reply(200, body));

        LaunchAndCheck(ignoreUpdate: false);
        Assert.True(host.HasLogged($"AssetService, refused {path}: it does not read as"));
        Assert.Empty(announced);
        Assert.False(Directory.Exists(AssetService.PatchDir));
        Assert.False(Directory.Exists(StagingDir));

        server.Serve(path, whole);
        LaunchAndCheck(ignoreUpdate: false);
        Assert.Equal(["Map1", "Props"], announced.Order());
    }

    [Fact]
    public void With_updates_on_a_table_cut_short_never_reaches_the_game_and_every_start_reaches_home()
    {
        Publish(5, Item("LeagueUnlock", "excel", 2, "/LeagueUnlock.json"));
        server.Answer("/LeagueUnlock.json", Reply.CutShort(Table("League_Meadow")));

        // The second start runs on what the first one left in the folder, so a bad table kept by
        // the first would show here.
        for (var start = 0; start < 2; start++)
        {
            host?.Dispose();
            var game = new HeadlessGame(server.AsContentServer(folder.Options));
            host = game;
            Service.Initialize(ignoreUpdate: false);
            game.Boot();
            Assert.Null(game.ExitCode);
            // Also stops when a patch list has been stored, so that a wrongly accepted table fails
            // the assertion after the loop instead of running into a timeout.
            game.StepUntilBackground(() =>
                game.HasLogged("AssetService, refused /LeagueUnlock.json") || SaveFiles.Exists("patch/asset-version.json"));
        }
        Assert.False(SaveFiles.Exists("patch/asset-version.json"));
    }

    [Fact]
    public void With_updates_on_a_table_with_a_value_of_the_wrong_type_never_stops_a_start_and_a_good_one_lands_later()
    {
        Publish(5, Item(Leagues, "excel", 2, LeaguesPath));
        var game = StartWithUpdates(coveStars: "\"x\"");
        game.StepUntilBackground(() => game.HasLogged($"AssetService, refused {LeaguesPath}") || PatchListExists);
        Assert.True(game.HasLogged($"AssetService, refused {LeaguesPath}: it does not read as the rows of {Leagues}"));
        Assert.False(PatchListExists);

        // Without stars the server goes on serving the table with the bad value, so this start has
        // to get by on the shipped one.
        game = StartWithUpdates();
        ReachHome(game);
        Assert.Equal(ShippedCoveStars, CoveStars);

        // A new version number is needed for the list to be fetched again; with 5 the stored list
        // would still count as current.
        Publish(6, Item(Leagues, "excel", 3, LeaguesPath));
        game = StartWithUpdates(coveStars: "25");
        game.StepUntilBackground(() => announced.Contains(Leagues));

        // The good table arrived while the previous game was running, and it is the start after
        // that which must read it.
        ReachHome(StartWithUpdates());
        Assert.Equal(25, CoveStars);
    }

    [Theory]
    [InlineData("wrong type"), InlineData(Cut), InlineData("missing")]
    public void A_patched_table_that_the_game_cannot_read_gives_way_to_the_shipped_one_and_the_start_goes_on(string damage)
    {
        // The version request fails, so the check can't repair the patch that is planted by hand
        // below.
        server.Answer(VersionPath, new Reply(404));
        var game = NewGameWithUpdates();
        // Written after the new host is up and before Boot, so that the game's first reading of
        // its tables already meets the damage.
        SaveFiles.WriteText("patch/asset-version.json", List(Item(Leagues, "excel", 2, "/2" + LeaguesPath)));
        var patched = damage == "wrong type" ? Forged("\"x\"") : Forged("30")[..1000];
        if (damage != "missing")
            SaveFiles.WriteText("patch/2" + LeaguesPath, patched);

        Boot(game);
        ReachHome(game);

        Assert.Equal(ShippedCoveStars, CoveStars);
        Assert.True(game.HasLogged($"The patched configuration table {Leagues} cannot be read, so the shipped one is used"));
        // Falling back is logged below error level, since the game can go on.
        Assert.DoesNotContain(game.Log, entry => entry.Level >= LogLevel.Error);
    }

    [Fact]
    public void A_map_fetched_while_a_check_runs_shares_its_download_and_the_check_still_saves_every_item()
    {
        PatchVersion(2);
        using var gate = new ManualResetEventSlim();
        PublishVersion(3, mapGate: gate);
        // Updates are off here, so this stores the list of version 3 without downloading anything,
        // and the closed gate holds nobody up.
        LaunchAndCheck();

        Launch(ignoreUpdate: false);
        // Props was already requested for version 2, so the wait below looks only at requests made
        // from here on.
        var asked = server.Paths.Length;
        // Asked for before the check starts, so the check meets a download of the same map that is
        // already in progress.
        var map = Service.Asset.DownloadAsset("Map1").Flow;
        var check = Service.Asset.RunCheck();
        host.StepUntilBackground(() => server.Paths[asked..].Contains("/files/Props"));
        gate.Set();
        host.StepUntilBackground(() => check.IsCompleted && map.IsCompleted);

        Assert.True(map.Result);
        // Both are announced in the list's order, although the map's download was begun outside
        // the check.
        Assert.Equal(["Props", "Map1"], announced);
        Assert.Equal((Table("Props 3"), Map("Map1 3")), (Latest("Props"), Latest("Map1")));
        Assert.DoesNotContain(host.Log, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void A_save_cut_short_leaves_the_versions_that_the_list_names_and_the_next_launch_saves_them_all()
    {
        // Patches the table alone at version 2, so that the failed save has an older file to
        // preserve and the map has none.
        PublishVersion(2, withMap: false);
        LaunchAndCheck(ignoreUpdate: false);
        announced.Clear();
        using var gate = new ManualResetEventSlim();
        PublishVersion(3, mapGate: gate);
        // A folder where the new map's file would go stops the save after the table's file, as a kill there would.
        foreach (var blocked in new[] { "patch/files/Map1", "patch/3/files/Map1" })
            Directory.CreateDirectory(Path.Combine(folder.Path, blocked));

        Launch(ignoreUpdate: false);
        var check = Service.Asset.RunCheck();
        // The gate opens only once the new table is staged, which puts the table ahead of the map
        // when the save begins.
        host.StepUntilBackground(() => File.Exists(Path.Combine(StagingDir, "files", "Props")));
        gate.Set();
        host.StepUntilBackground(() => check.IsCompleted);

        Assert.True(host.HasLogged("AssetService, save failed"));
        Assert.Empty(announced);
        Assert.Equal((Table("Props 2"), null), (Latest("Props"), Latest("Map1")));
        // The list still names version 2, so that file stays. What the save had put under patch/3
        // is gone, along with the blocking folder there, and only the other blocking folder is
        // left.
        Assert.Equal(["2/files/Props", "asset-version.json", "files/Map1/"], PatchFolder());

        Directory.Delete(Path.Combine(folder.Path, "patch/files"), recursive: true);
        LaunchAndCheck(ignoreUpdate: false);
        Assert.Equal(["Props", "Map1"], announced);
        Assert.Equal((Table("Props 3"), Map("Map1 3")), (Latest("Props"), Latest("Map1")));
        // With version 3 saved whole and named in the list, the file of version 2 has been
        // removed.
        Assert.Equal(["3/files/Map1", "3/files/Props", "asset-version.json"], PatchFolder());
    }

    [Fact]
    public void A_long_list_is_fetched_a_few_items_at_a_time_and_leaves_no_staged_file()
    {
        const int Count = 40;
        using var gate = new ManualResetEventSlim();
        Publish(5, [.. Enumerable.Range(0, Count).Select(index => Item($"Map{index}"))]);
        for (var index = 0; index < Count; index++)
            server.Answer($"/files/Map{index}", Gated(gate, Map($"Map{index}")));

        Launch(ignoreUpdate: false);
        var check = Service.Asset.RunCheck();
        host.StepUntilBackground(() => Volatile.Read(ref heldAtTheGate) >= AssetService.MaxDownloadsAtOnce);
        var frames = 0;
        // Reaching the limit doesn't prove that it holds, so about a hundred more frames go by in
        // which a further download could start.
        host.StepUntilBackground(() => ++frames > 100);
        Assert.Equal(AssetService.MaxDownloadsAtOnce, Volatile.Read(ref heldAtTheGate));

        gate.Set();
        host.StepUntilBackground(() => check.IsCompleted);
        Assert.Equal(Count, announced.Count);
        Assert.False(Directory.Exists(StagingDir));
    }

    [Theory]
    [InlineData("/../User"), InlineData("/a/../../patch2/x"), InlineData("@elsewhere.invalid/x"), InlineData(".invalid/x")]
    [InlineData("/"), InlineData("/a\\u0000"), InlineData(@"/files\\Map1"), InlineData(@"/x\\..\\..\\User")]
    public void A_path_that_leaves_the_patch_folder_or_the_server_is_refused(string path)
    {
        // Map1 shows that a refused path costs just its own item, whereas a failed download holds
        // back the whole set.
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
        // The filler adds 3 MiB on top of the limit itself, so the answer is too long whatever the
        // JSON's own length.
        server.Answer(path, new Reply(200, json) { Filler = limit + (3 << 20) });

        LaunchAndCheck(ignoreUpdate: false);

        Assert.Empty(announced);
        // Covers staged files too: reading has to stop at the limit instead of writing everything
        // and measuring it afterwards.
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
        // Nothing is served for Same, so its flow ends with false rather than with an exception.
        var (found, missing) = (Service.Asset.DownloadAsset("Map1").Flow, Service.Asset.DownloadAsset("Same").Flow);
        // Song reports through a callback. It is stored without a version folder and stays out of
        // the patch list, while Map1 gets both.
        Service.Asset.DownloadAsset("Song", (_, _, success, _) => resumable = success, null);

        host.StepUntilBackground(() => found.IsCompleted && missing.IsCompleted && resumable is not null);

        Assert.Equal((true, false, true), (found.Result, missing.Result, resumable));
        Assert.Equal((Map("new Map1"), Map("new Song")),
            (SaveFiles.ReadText("patch/1/files/Map1"), SaveFiles.ReadText("patch/files/Song")));
        Assert.Equal(List(Item("Map1", path: "/1/files/Map1")), SaveFiles.ReadText("patch/asset-version.json"));
        // Only a check announces what it patched; a download on request answers its caller alone.
        Assert.Empty(announced);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the theories pass this marker and the test turns
    /// it into a cut reply or a shortened table.
    /// </summary>
    private const string Cut = "cut short";

    private const string Leagues = "LeagueUnlock", LeaguesPath = "/LeagueUnlock.json";

    // The second league, whose stars are the first number of the shipped table that is not 0.
    private const int ShippedCoveStars = 20;
    private const string ShippedCove = "\"StarAmount\": 20,";

    private static int CoveStars => Config.LeagueUnlockList.Get(2)!.StarAmount;

    private bool PatchListExists => SaveFiles.Exists("patch/asset-version.json");

    /// <summary>
    /// A start of the whole game on the folder, with updates on. With stars given, the server serves the shipped leagues'
    /// table with the second league's stars changed to them.
    /// </summary>
    private HeadlessGame StartWithUpdates(string? coveStars = null)
    {
        var game = NewGameWithUpdates();
        if (coveStars is not null)
            server.Serve(LeaguesPath, Forged(coveStars));
        Boot(game);
        return game;
    }

    /// <summary>
    /// Stops short of Boot, so that a caller can still change the server or the stored files before
    /// the game reads its tables.
    /// </summary>
    private HeadlessGame NewGameWithUpdates()
    {
        host?.Dispose();
        var game = new HeadlessGame(server.AsContentServer(folder.Options));
        host = game;
        EventBus.Subscribe<List<string>>(EventBusConstant.AssetsUpdated, announced.AddRange);
        Service.Initialize(ignoreUpdate: false);
        return game;
    }

    private static void Boot(HeadlessGame game)
    {
        game.Boot();
        Assert.Null(game.ExitCode);
    }

    /// <summary>The shipped leagues' table with the second league's stars changed.</summary>
    private static string Forged(string coveStars)
    {
        var shipped = AssetStore.Get<TextAsset>(Leagues).Text;
        // If the shipped table changed, Replace would find nothing and hand it back as it is, and
        // the tests would no longer test a forged value.
        Assert.Contains(ShippedCove, shipped);
        return shipped.Replace(ShippedCove, $"\"StarAmount\": {coveStars},");
    }

    // What a later start shows at home, such as the lucky shot, may cover it at once.
    private static void ReachHome(HeadlessGame game)
    {
        game.StepUntil(() => game.Events(EventPlace.ryx_launcher_gohomefinish).Count > 0);
        Assert.Null(game.ExitCode);
    }

    /// <summary>
    /// Downloads gather here, outside the patch folder, until the whole set has been accepted.
    /// </summary>
    private string StagingDir => Path.Combine(folder.Path, "Temp", "patch");

    /// <summary>
    /// The smallest text that passes as a table, an array with one row; Map gives an object, the
    /// form that a map needs.
    /// </summary>
    private static string Table(string text) => $$"""[{"id":1,"text":"{{text}}"}]""";

    private static string Map(string text) => $$"""{"text":"{{text}}"}""";

    // The server records a request only once it is answered, so the requests that wait here are counted apart.
    private Func<LoopbackServer.Request, Reply> Gated(ManualResetEventSlim gate, string body) => _ =>
    {
        Interlocked.Increment(ref heldAtTheGate);
        // The wait's result is ignored, so after a minute the answer goes out anyway and a stuck
        // test fails instead of hanging.
        gate.Wait(TimeSpan.FromMinutes(1));
        return new(200, body);
    };

    /// <summary>Everything in the patch folder, as paths within it; an empty folder ends in a slash.</summary>
    private string[] PatchFolder()
    {
        var patch = Path.Combine(folder.Path, "patch");
        // A folder with contents is left out, since its entries already show it.
        var entries = Directory.GetFileSystemEntries(patch, "*", SearchOption.AllDirectories)
            .Where(entry => File.Exists(entry) || !Directory.EnumerateFileSystemEntries(entry).Any());
        return [.. entries.Select(entry => Path.GetRelativePath(patch, entry) + (File.Exists(entry) ? "" : "/"))
            .Order(StringComparer.Ordinal)];
    }

    /// <summary>A table and a map at this version, served at once or, for the map, once the gate opens.</summary>
    private void PublishVersion(int version, bool withMap = true, ManualResetEventSlim? mapGate = null)
    {
        var (table, map) = (Item("Props", "excel", version), Item("Map1", "maps", version));
        // Without the map the list doesn't name it, though its file is still served below; a check
        // fetches only what is listed.
        Publish(version, withMap ? [table, map] : [table]);
        server.Serve("/files/Props", Table($"Props {version}"));
        if (mapGate is null)
            server.Serve("/files/Map1", Map($"Map1 {version}"));
        else
            server.Answer("/files/Map1", Gated(mapGate, Map($"Map1 {version}")));
    }

    /// <summary>Patches the table and the map to this version.</summary>
    private void PatchVersion(int version)
    {
        PublishVersion(version);
        LaunchAndCheck(ignoreUpdate: false);
        Assert.Equal(version, Service.Asset.GetPatchVersion("Map1")!.version);
        // Later assertions compare the whole list, so the announcements of this preparation are
        // dropped.
        announced.Clear();
    }

    /// <summary>
    /// The path goes into the JSON as it stands, so a caller has to write special characters as
    /// JSON escapes. Item("Map1") gives the type maps, the path /files/Map1 and version 1.
    /// </summary>
    private static string Item(string name, string type = "maps", int version = 1, string? path = null) =>
        $$"""{"name":"{{name}}","type":"{{type}}","path":"{{path ?? "/files/" + name}}","version":{{version}}}""";

    private static string List(params string[] items) => $$"""{"items":[{{string.Join(',', items)}}]}""";

    /// <summary>
    /// A folder that already stores this version won't fetch the list again, so a test that changes
    /// the list between launches has to raise the number.
    /// </summary>
    private void Publish(int version, params string[] items)
    {
        server.Serve(VersionPath, $$"""{"asset_last_update":{{version}}}""");
        server.Serve(ListPath, List(items));
    }

    /// <summary>
    /// Gives the patched text if updates are on and there is one, else the shipped text, and null
    /// when there is neither.
    /// </summary>
    private string? Latest(string id) => host.Finish(Service.Loader.LoadStringAsync(id, AssetLoadType.LatestLocal));

    private void Launch(bool ignoreUpdate = AssetService.IGNORE_UPDATE)
    {
        host?.Dispose();
        host = new HeadlessHost(server.AsContentServer(folder.Options));
        // Replaced before the asset service starts, since it compares the server's list with this
        // one. The text shipped is not a table, so it can't be mistaken for a served file.
        AssetStore.Replace("asset-version", new TextAsset(List(Item("Props"), Item("Same"))));
        AssetStore.Replace("Props", new TextAsset("shipped"));
        // Subscribed anew for each host. The exact lists that tests expect hold only if the
        // subscription of the disposed host no longer delivers.
        EventBus.Subscribe<List<string>>(EventBusConstant.AssetsUpdated, announced.AddRange);
        Service.Initialize(ignoreUpdate);
        Loom.Initialize();
        host.Finish(Service.Asset.Initialize());
    }

    private void LaunchAndCheck(bool ignoreUpdate = AssetService.IGNORE_UPDATE)
    {
        Launch(ignoreUpdate);
        var check = Service.Asset.RunCheck();
        // Waits for the end of the check but not for success; a test reads failures from the log
        // and the stored files.
        host.StepUntilBackground(() => check.IsCompleted);
    }
}
