/*
 * Follows analytics operations from EventMgr to where they end up: the calls to the native side,
 * the game's log and the local file of events. The tests make a HeadlessGame, send through
 * EventMgr.INSTANCE and then read the game's records or its data folder. Whether EventMgr.Init has
 * run matters, as a debug build changes its behaviour there. The last test only maps button values
 * to names and needs no game.
 */
using PoolMOX.Game.Data;
using PoolMOX.Sdk;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Sdk;

public class EventSinkTests
{
    [Fact]
    public void Operations_reach_the_native_side_as_json_in_the_order_of_their_properties()
    {
        using var game = new HeadlessGame();
        var sink = EventMgr.INSTANCE;
        sink.LogEvent("empty");
        // Each key tries one kind of value: NaN is written as 0, BattleType as its name but
        // PropType as its number, é unescaped, and null is kept. The keys are not in alphabetical
        // order, so a writer that sorts them would be noticed.
        sink.LogEvent("full", new Dictionary<string, object?>
        {
            ["z"] = 0.5f,
            ["fps"] = double.NaN,
            ["level"] = BattleType.Normal,
            ["prop"] = PropType.HAND,
            ["list"] = new List<string> { "é" },
            ["a"] = null,
        });
        sink.user_set("ryx_user_coin", 120);
        sink.user_unset("a", "b");
        sink.SetSuperProperties("{}");

        Assert.Equal(
        [
            "EventHelper.LogEvent(empty, {})",
            """EventHelper.LogEvent(full, {"z":0.5,"fps":0,"level":"Normal","prop":2,"list":["é"],"a":null})""",
            """EventHelper.user_set({"ryx_user_coin":120})""",
            "EventHelper.user_unset(a, b)",
            "EventHelper.SetEventUserProperty({})",
        ], game.Sdk.Calls.Select(call => call.ToString()));
        Assert.True(game.HasLogged("JSON has no form for the number NaN: it is written as 0."));
    }

    [Fact]
    public void Once_started_a_debug_build_only_writes_log_lines()
    {
        using var game = new HeadlessGame(new() { IsDebug = true });
        EventMgr.INSTANCE.LogEvent("early");
        // Init is the turning point: the event before it still makes a native call, the one after
        // it only a log line, which is why a single call is expected.
        EventMgr.INSTANCE.Init();
        EventMgr.INSTANCE.LogEvent("late");
        EventMgr.INSTANCE.user_unset("first", "second");

        Assert.Equal("EventHelper.LogEvent(early, {})", Assert.Single(game.Sdk.Calls).ToString());
        Assert.True(game.HasLogged("RyxSDK EditorEventMgr ===> LogEvent: eventName = late, msg = {}"));
        Assert.EndsWith("user_unset: key = first", game.Log.Last().Text);
    }

    [Fact]
    public void The_local_log_keeps_the_latest_events_within_its_size()
    {
        using var game = new HeadlessGame();
        var padding = new string('x', 10_000);
        // 200 events of 10,000 characters come to 2 million; the test only means something while
        // that is well above SizeLimit.
        for (var number = 1; number <= 200; number++)
            EventMgr.INSTANCE.LogEvent($"event_{number}", padding);

        Assert.Contains("event_200", SaveFiles.ReadText(AnalyticsLog.FileName));
        // The sum runs over all files in the folder. The upper bound leaves room for two files
        // that each overrun the limit by about one event; the lower one fails if too much is
        // thrown away.
        Assert.InRange(new DirectoryInfo(game.DataFolder).GetFiles().Sum(file => file.Length),
            AnalyticsLog.SizeLimit, 2 * (AnalyticsLog.SizeLimit + padding.Length));
    }

    [Fact]
    public void A_log_that_cannot_be_written_costs_one_warning()
    {
        using var game = new HeadlessGame();
        // A folder in the log file's place makes writing fail. Two events follow, so a warning for
        // each of them would be noticed.
        Directory.CreateDirectory(SaveFiles.PathOf(AnalyticsLog.FileName));
        EventMgr.INSTANCE.LogEvent("one");
        EventMgr.INSTANCE.LogEvent("two");

        Assert.Equal(LogLevel.Warning, Assert.Single(game.Log).Level);
    }

    /// <summary>
    /// The names are expected letter for letter, even where they differ from the enum's, and a
    /// value without a name gives empty text.
    /// </summary>
    [Theory]
    [InlineData(ButtonName.map_item_button, "map_level_item")]
    [InlineData(ButtonName.revival_give_up_button, "revivel_give_up_button")]
    [InlineData((ButtonName)45, "condition_teach_button")]
    [InlineData((ButtonName)46, "")]
    public void A_button_is_reported_under_its_name_in_analytics(ButtonName button, string name) =>
        Assert.Equal(name, ButtonPlace.GetButtonName(button));
}
