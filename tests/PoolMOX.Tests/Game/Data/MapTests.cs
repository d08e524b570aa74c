/*
 * Checks how map text becomes a MapInfo, which source the text comes from, and which goals follow
 * from a map. Most tests put their own text in place of a named content entry and load it through
 * the game, while the server test runs the asset service against a local server and must finish
 * its version check before it loads. The last test skips loading and parses the text directly.
 */
using PoolMOX.Framework.Services;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Data;

public class MapTests
{
    /// <summary>
    /// A level id works with or without the "map_" prefix, and an enumeration may be given by name
    /// or by number.
    /// </summary>
    [Theory]
    [InlineData("probe", "\"Ball8\""), InlineData("map_probe", "1")]
    public void A_map_loads_with_its_corrections_and_the_defaults_of_its_missing_keys(string levelId, string mode)
    {
        // With three dollar signs only triple braces insert a value, so the single and double
        // braces of the JSON stay as they are. The key "HP" is in capitals to show that the case
        // of a key does not matter.
        using var game = DataGame.With(("map_probe", $$$"""
            {"battleMode":{{{mode}}},"HP":4,"unknown":1,"ball":[{"id":8,"pos":{"x":1,"y":2}}],
             "poolCoinItemList":[{"coin":5}],"StarCondition":[{"type":3}],
             "defaultShot":{"dir":{"x":1},"power":0.25,"spin":{"x":0.3,"y":-0.2,"z":0.9}} }
            """));

        var map = game.LoadMap(levelId);

        Assert.Equal((BattleMode.Ball8, 4, 1), (map.battleMode, map.hp, map.autoAimCueCount));
        // The loader overrides parts of the text: the power of 0.25 becomes 1 and the z of the
        // spin is dropped. The y and z missing from dir are read as 0.
        Assert.Equal((Vector3.UnitX, new(0.3f, -0.2f, 0), 1), (map.defaultShot.Dir, map.defaultShot.Spin, map.defaultShot.power));
        Assert.Equal((8, new(1, 2, 0)), (map.ball[0].id, map.ball[0].Pos));
        Assert.Empty(map.poolCoinItemList![0].crashBallList);
        Assert.Equal(-1, map.StarCondition![0].pocketId);
        Assert.Null(map.targetBall);
    }

    /// <summary>
    /// "{}" fails because it has no defaultShot. The last case has one, so there it is the unknown
    /// name "Huge" that breaks the map.
    /// </summary>
    [Theory]
    [InlineData(null), InlineData(""), InlineData("[]"), InlineData("{}"), InlineData("""{"defaultShot":{},"type":"Huge"}""")]
    public void A_missing_or_broken_map_fails_its_caller_and_is_named(string? text)
    {
        using var game = DataGame.With(("map_probe", text));

        Assert.Contains("map_probe", Assert.Throws<InvalidDataException>(() => game.LoadMap("probe")).Message);
        Assert.True(game.HasLogged("map_probe,"));
    }

    /// <summary>
    /// Nothing is served at "/gone", so that download fails and the shipped map with 4 hp must be
    /// used.
    /// </summary>
    [Theory]
    [InlineData("/newer", 9), InlineData("/gone", 4)]
    public void A_newer_map_on_the_server_is_fetched_first_and_the_shipped_one_serves_when_that_fails(string path, int hp)
    {
        using var server = new LoopbackServer();
        server.Serve("/manifest.json", """{"asset_last_update":5}""");
        server.Serve("/asset-version.json", $$"""{"items":[{"name":"map_probe","type":"maps","path":"{{path}}","version":2}]}""");
        server.Serve("/newer", """{"hp":9,"defaultShot":{}}""");
        using var game = new HeadlessGame(server.AsContentServer());
        DataGame.Replace("map_probe", """{"hp":4,"defaultShot":{}}""");
        Service.Initialize(ignoreUpdate: false);
        Loom.Initialize();
        game.Finish(Service.Asset.Initialize());
        var check = Service.Asset.RunCheck();
        game.StepUntilBackground(() => check.IsCompleted);

        var load = MapLoader.LoadMapInfo("probe");
        game.StepUntilBackground(() => load.IsCompleted);

        Assert.Equal(hp, load.Result.hp);
        // The path must have been requested in both cases, which shows that the shipped map is a
        // fallback and not the first choice.
        Assert.Contains(path, server.Paths);
    }

    [Theory]
    [InlineData("a/b"), InlineData(@"a\b"), InlineData("..")]
    public void A_level_id_that_could_leave_the_map_folder_is_refused(string levelId)
    {
        // Content exists under each refused name, so the exception comes from the id itself and
        // not from a missing map.
        using var game = DataGame.With(($"map_{levelId}", """{"defaultShot":{}}"""));

        Assert.Throws<InvalidDataException>(() => game.LoadMap(levelId));
        Assert.Throws<InvalidDataException>(() => MapLoader.ReadMapInfo(levelId));
    }

    [Theory]
    [InlineData("""{"battleMode":"Ball8","callPocketType":"Ball8Only"}""", "CallPocket SelectColor Ball8")]
    [InlineData("""{"battleMode":"Ball8","ballEnumSelected":"Solid"}""", "SpecifyBall Ball8")]
    [InlineData("""{"ballEnumSelected":"Stripe","freeFirstShoot":true}""", "BreakUp SpecifyBall")]
    [InlineData("{}", "AllBall"), InlineData("""{"battleMode":"EndLess"}""", "")]
    public void A_maps_goals_follow_from_its_rules_and_each_has_an_icon(string map, string expected)
    {
        using var game = DataGame.With();
        // Parsing alone accepts a map without a defaultShot, which LoadMap refuses, so these texts
        // can leave it out.
        var goals = DynamicLevelUtil.GetLevelPassCondition(MapLoader.ParseFromJsonString(map));

        Assert.Equal(expected, string.Join(' ', goals));
        Assert.All(goals, goal => Assert.NotNull(game.Finish(DynamicLevelUtil.GetLevelPassConditionSpriteAndDesc(goal)).Icon));
    }
}
