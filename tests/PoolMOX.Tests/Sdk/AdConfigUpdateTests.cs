/*
 * Checks the ad configuration update from the request to the SDK, with a LoopbackServer as the
 * content server. A test publishes a version list and the files of one group, boots a HeadlessGame
 * through Start, and compares what was sent, remembered, logged or written. The data folder
 * belongs to the test and not to the game, so a second Start shows what the first one stored; in
 * between, a test changes the server's routes. The first game is disposed before the next one
 * opens that folder.
 */
using PoolMOX.Sdk;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Sdk;

public sealed class AdConfigUpdateTests : IDisposable
{
    private const string Remote = "/assets/adConfig/";
    private const string VersionList = Remote + "ad-asset-version-google.json";

    private readonly LoopbackServer server = new();
    private readonly TempFolder folder = new();

    // Deep enough that a path which climbs out of it still ends where the test can see it.
    private string DataFolder => Path.Combine(folder.Path, "a", "b", "data");

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// An empty group leaves two slashes in a row, which are made one: "" and "Cache" give
    /// /assets/adConfig/Android/Mox_AdCacheConfig.json, with no folder for the group.
    /// </summary>
    private static string FileOf(string group, string kind) =>
        $"{Remote}{group}/Android/Mox_Ad{kind}Config.json".Replace("//", "/");

    /// <summary>
    /// Single makes this a check as well: it throws unless the game has called SetAdConfig exactly
    /// once.
    /// </summary>
    private static NativeAdConfig SentConfig(HeadlessGame game) =>
        JsonUtil.ToObject<NativeAdConfig>(game.Sdk.Calls.Single(call => call.Method == "SetAdConfig").Text())!;

    // Each file is a configuration of its own kind, as the server would hold it.
    private static string Text(string kind) => $$"""[{"id":"{{kind}}"}]""";

    /// <summary>
    /// The group has to show in three places: the four texts sent to the SDK, the
    /// Ryx_AdConfig_Group call and the saved preference. A null groupText expects the published
    /// text, while "" expects the group to go without its optional file.
    /// </summary>
    private static void AssertUses(HeadlessGame game, string group, string? groupText = null)
    {
        var sent = SentConfig(game);
        Assert.Equal((Text("Cache"), Text("Key"), Text("Setting"), groupText ?? Text("Group")),
            (sent.adCacheConfig, sent.adKeyConfig, sent.adSettingConfig, sent.adGroupConfig));
        Assert.Contains(game.Sdk.Calls, call => call.Arguments.SequenceEqual(["Ryx_AdConfig_Group", group]));
        Assert.Equal(group, Preferences.GetText("adGroup"));
    }

    /// <summary>
    /// Without a usable group the app falls back on the texts it ships with, under the name
    /// AdConfig0. Of those texts, the cache text is the one compared with its asset.
    /// </summary>
    private static void AssertUsesItsOwnTexts(HeadlessGame game)
    {
        Assert.Equal(AssetStore.Get<TextAsset>("mox_china_and_ad_cache_setting").Text, SentConfig(game).adCacheConfig);
        Assert.Contains(game.Sdk.Calls, call => call.Arguments.SequenceEqual(["Ryx_AdConfig_Group", "AdConfig0"]));
        Assert.Equal("AdConfig0", Preferences.GetText("adGroup"));
    }

    /// <summary>
    /// The group under test sits between an entry with a lower version and another with its own
    /// version, so taking the first or the last entry would give Older or Second.
    /// </summary>
    private static string VersionListOf(string group) => JsonUtil.ToString<AdVersionConfig[]>(
    [
        new() { versionCode = 38, configPath = "Older" },
        new() { versionCode = 39, configPath = group },
        new() { versionCode = 39, configPath = "Second" },
    ]);

    /// <summary>
    /// A new route replaces the one before it on the same path, so a second call also repairs what
    /// a test has broken. The server's record of requested paths is not cleared.
    /// </summary>
    private void Publish(string group)
    {
        server.Serve(VersionList, VersionListOf(group));
        foreach (var kind in new[] { "Cache", "Key", "Setting", "Group" })
            server.Serve(FileOf(group, kind), Text(kind));
    }

    // Through the launcher, whose configuration loader reads the app's own ad texts again while the update runs.
    private HeadlessGame Start()
    {
        var settings = new Dictionary<string, string> { [AdHotFixManager.UrlSetting] = server.Url + "/" };
        var game = new HeadlessGame(new() { DataFolder = DataFolder, Settings = settings });
        game.Boot();
        game.WaitForAdsToStart();
        return game;
    }

    [Theory]
    [InlineData("Summer_2.1"), InlineData("")]
    public void A_named_group_is_downloaded_once_and_stays_in_use_when_the_server_fails(string group)
    {
        Publish(group);
        using (var first = Start())
            AssertUses(first, group);

        // The body alone would parse as an empty list, so it is the status that marks this answer
        // as a failure.
        server.Answer(VersionList, new LoopbackServer.Reply(500, "[]"));
        using var second = Start();
        AssertUses(second, group);
        // The first start asks for five paths, the list and four files. The second adds one
        // request, for the list, and has to take the files from the disk.
        Assert.Equal([VersionList], server.Paths[5..]);
    }

    [Fact]
    public void An_update_with_an_empty_required_text_is_dropped_whole()
    {
        using var game = Start();
        // With adCacheConfig left unset, the key and setting texts must not be taken over either:
        // the configuration stays the one sent at the start.
        AndroidAdConfigAccessor.INSTANCE.DoUpdateConfig(new() { adKeyConfig = "Key", adSettingConfig = "Setting" });
        Assert.Equivalent(SentConfig(game), AndroidAdConfigAccessor.INSTANCE.GetAdConfig());
    }

    [Fact]
    public void A_group_without_its_optional_file_is_used()
    {
        Publish("B");
        server.Answer(FileOf("B", "Group"), new LoopbackServer.Reply(404));
        using var game = Start();

        AssertUses(game, "B", groupText: "");
        Assert.DoesNotContain(game.Log, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void A_required_file_is_tried_four_times_and_then_the_group_waits_for_the_next_start()
    {
        Publish("B");
        // An empty body with status 200 counts as a failed download, just as an error would.
        server.Serve(FileOf("B", "Key"), "");
        using (var first = Start())
        {
            AssertUsesItsOwnTexts(first);
            Assert.Equal(4, server.Paths.Count(path => path == FileOf("B", "Key")));
            Assert.Contains("Mox_AdKeyConfig", Assert.Single(first.Log, entry => entry.Level == LogLevel.Error).Text);
        }

        // The key file is whole again, and the next start uses B, so the failed attempts have not
        // ruled the group out for good.
        Publish("B");
        using var second = Start();
        AssertUses(second, "B");
    }

    [Fact]
    public void A_required_file_cut_short_is_tried_again_and_stored_only_once_it_comes_whole()
    {
        Publish("B");
        // Half of the 16 characters, [{"id":", arrives without a Content-Length. To an HTTP client
        // that is a complete answer, so only the text itself shows that something is missing.
        server.Answer(FileOf("B", "Cache"), LoopbackServer.Reply.CutShort(Text("Cache")));
        using (var first = Start())
        {
            AssertUsesItsOwnTexts(first);
            Assert.Equal(4, server.Paths.Count(path => path == FileOf("B", "Cache")));
            Assert.DoesNotContain(first.Log, entry => entry.Text.StartsWith("广告配置更新完成", StringComparison.Ordinal));
        }

        Publish("B");
        using var second = Start();
        AssertUses(second, "B");
    }

    [Fact]
    public void An_optional_file_cut_short_is_left_out_of_the_group()
    {
        Publish("B");
        server.Answer(FileOf("B", "Group"), LoopbackServer.Reply.CutShort(Text("Group")));
        using var game = Start();

        AssertUses(game, "B", groupText: "");
    }

    [Fact]
    public void A_file_that_an_earlier_start_left_half_written_is_not_stored_with_the_group()
    {
        Publish("B");
        server.Answer(FileOf("B", "Group"), new LoopbackServer.Reply(404));
        // This is TEMP/B/Android/Mox_AdGroupConfig.json, holding the first five characters of the
        // text. The server answers 404 for the file, so a group text in the result could come only
        // from this leftover.
        var leftOver = $"{DataFolder}/TEMP/{FileOf("B", "Group")[Remote.Length..]}";
        PoolMOX.Sdk.Files.FileUtil.WriteFile(leftOver, Text("Group")[..5]);

        using var game = Start();

        AssertUses(game, "B", groupText: "");
    }

    [Fact]
    public void A_version_list_cut_short_leaves_the_stored_one_in_force()
    {
        Publish("B");
        Start().Dispose();

        // C's files are served whole, so that nothing but the refused list can keep the game on B.
        Publish("C");
        server.Answer(VersionList, LoopbackServer.Reply.CutShort(VersionListOf("C")));
        using var game = Start();

        AssertUses(game, "B");
        Assert.True(game.HasLogged($"Refused {server.Url}{VersionList}: it does not read as"));
    }

    [Fact]
    public void A_stored_group_that_has_lost_a_required_file_is_downloaded_again()
    {
        Publish("B");
        Start().Dispose();
        // The list still names B, so the setting text that AssertUses expects has to come from the
        // server a second time.
        File.Delete($"{DataFolder}/patch{FileOf("B", "Setting")}");

        using var game = Start();
        AssertUses(game, "B");
    }

    [Theory]
    [InlineData("TEMP"), InlineData("patch/assets/adConfig/B")]
    public void The_ads_start_although_the_files_cannot_be_written(string blockedFolder)
    {
        Publish("B");
        // A plain file takes the name of a folder that the update needs, either the one for
        // unfinished downloads or the one for the stored group, so that folder cannot be created.
        PoolMOX.Sdk.Files.FileUtil.WriteFile(Path.Combine(DataFolder, blockedFolder), "a file in the way");

        using var game = Start();
        AssertUsesItsOwnTexts(game);
    }

    /// <summary>
    /// No earlier start has stored a list here, so the built-in one decides. It names AdConfig0,
    /// whose files are then downloaded: AssertUses expects the published texts, not those of the
    /// app.
    /// </summary>
    [Fact]
    public void A_version_list_that_does_not_parse_gives_way_to_the_built_in_one()
    {
        Publish("AdConfig0");
        server.Serve(VersionList, "<html>");

        using var game = Start();
        AssertUses(game, "AdConfig0");
    }

    [Theory]
    [InlineData("", AdHotFixManager.MaxVersionListBytes), InlineData("Key", AdHotFixManager.MaxConfigFileBytes)]
    [InlineData("Group", AdHotFixManager.MaxConfigFileBytes)]
    public void An_answer_past_its_limit_is_refused_in_a_short_line_and_never_stored(string kind, long limit)
    {
        Publish("B");
        var path = kind == "" ? VersionList : FileOf("B", kind);
        // Spaces after [] still leave valid JSON, so size is the one ground for refusal. The body
        // is the limit plus 3 MiB and 2 bytes.
        server.Answer(path, new LoopbackServer.Reply(200, "[]") { Filler = limit + (3 << 20) });

        using var game = Start();

        if (kind == "Group")
            AssertUses(game, "B", groupText: "");
        else
            AssertUsesItsOwnTexts(game);
        // The search takes in TEMP as well, so a partial download left there past the limit would
        // be found too.
        Assert.All(Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories),
            file => Assert.InRange(new FileInfo(file).Length, 0, limit));
        Assert.Contains(game.Log, entry => entry.Text.EndsWith($"longer than its limit of {limit} bytes."));
        AssertTheLogIsShort(game);
    }

    /// <summary>
    /// The second text begins with a complete [] and goes on with what looks like a log line. If
    /// its line break reached the log, the rest would read as an entry of its own.
    /// </summary>
    [Theory]
    [InlineData(60_000, ""), InlineData(0, "[]\n00:00:00.000 Error: Table:User save failed\n")]
    public void A_version_list_that_does_not_parse_is_logged_only_in_part_and_in_one_line(int length, string text)
    {
        Publish("B");
        server.Serve(VersionList, new string('x', length) + text);

        using var game = Start();

        AssertUsesItsOwnTexts(game);
        Assert.Contains(game.Log, entry => entry.Text.StartsWith("JsonUtil ToObject Fail"));
        AssertTheLogIsShort(game);
    }

    [Fact]
    public void A_group_too_long_for_a_folder_name_is_logged_only_in_part()
    {
        Publish(new string('a', 60_000));

        using var game = Start();

        AssertUsesItsOwnTexts(game);
        AssertTheLogIsShort(game);
    }

    private static void AssertTheLogIsShort(HeadlessGame game) => Assert.All(game.Log, entry =>
    {
        Assert.InRange(entry.Text.Length, 0, 3 * Logger.ExcerptLength);
        Assert.DoesNotContain('\n', entry.Text);
    });

    [Theory]
    [InlineData(".."), InlineData("../../../../evil"), InlineData(@"..\evil")]
    [InlineData("/evil"), InlineData("evil?x"), InlineData("evil\n")]
    public void A_group_that_is_no_plain_folder_name_reaches_no_path_and_no_address(string group)
    {
        Publish(group);
        using var game = Start();

        AssertUsesItsOwnTexts(game);
        // The first request is for the list. Whatever follows must be for AdConfig0, which is
        // answered 404 because nothing is published there.
        Assert.All(server.Paths[1..], path => Assert.StartsWith(Remote + "AdConfig0/", path));
        // The search starts at the root of the temporary folder, above DataFolder. From
        // a/b/data/TEMP, the group ../../../../evil would end in evil right under that root, so a
        // file written there would still be found.
        Assert.Empty(Directory.GetFiles(folder.Path, "Mox_*", SearchOption.AllDirectories));
    }
}
