/*
 * Opens the developer scenes by name through GameScenes.Load and steps a headless game until their
 * effect can be seen. The map scenes get the map's text as an argument and must either start a
 * battle or quit with a short failure. The curve and list scenes take no argument and are judged
 * by the objects they leave in the scene. Each test has its own game, because xUnit builds a new
 * instance of the class per test.
 */
using PoolMOX.Composition;
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Presentation;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Composition;

public sealed class DevSceneTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("GameTest", "map_two_corners"), InlineData("MapEditor", "map_two_corners"), InlineData("GameTest", null)]
    public void A_map_file_is_played_without_the_launcher(string scene, string? mapKey)
    {
        // Without a text the scene chooses its own map, which the ball count below expects to be
        // map_full_rack.
        GameScenes.Load(scene, mapKey is null ? null : AssetStore.Get<TextAsset>(mapKey).Text);
        game.StepUntilBackground(() => BattleFactory.currentBattle is { _isIntracable: true });
        game.WaitForBattleToOpen();

        game.Shoot(Vector2.UnitY, 0.2f);

        Assert.Equal(game.LoadMap(mapKey ?? "map_full_rack").ball.Count, game.Battle.currentMapInfo.ball.Count);
        Assert.Equal(scene == "MapEditor", GameManager.IsMapEditorSceneActive());
        Assert.Equal(2, game.Battle.currentShootId);
    }

    /// <summary>
    /// The matrix crosses 4 scenes with 8 texts into 32 cases. Besides broken JSON and wrong
    /// shapes, one text has a property name of 1,048,576 characters, and the last has one whose
    /// escaped line break, once decoded, would look like a separate log entry.
    /// </summary>
    public static TheoryData<string, string> DamagedMaps => new MatrixTheoryData<string, string>(
        ["GameTest", "MapEditor", "BattleConditionHelper", "OneShotClear"],
        ["{", "", "null", "[1,2]", """{"ball":"many"}""", """{"ball":[]}""", $$"""{"{{new string('x', 1 << 20)}}":nil}""",
            """{"x\n00:00:00.000 Error: Table:User save failed":nil}"""]);

    [Theory, MemberData(nameof(DamagedMaps))]
    public void A_map_file_that_cannot_be_played_is_named_in_one_line_and_the_game_quits_with_a_failure(string scene, string map)
    {
        GameScenes.Load(scene, map);
        game.Step(3);

        Assert.Equal(1, game.ExitCode);
        Assert.StartsWith("The map in the --map file ", game.Failure);
        Assert.DoesNotContain('\n', game.Failure!);
        Assert.DoesNotContain(game.Log, line => line.Text.Contains('\n'));
        // The cap keeps the million-character name from being quoted whole in the message.
        Assert.InRange(game.Failure!.Length, 0, 2 * Logger.ExcerptLength);
        Assert.DoesNotContain(game.Log, line => line.Level >= LogLevel.Error);
        Assert.Null(BattleFactory.currentBattle);
    }

    [Fact]
    public void The_curve_is_walked_in_even_steps_through_its_marked_points()
    {
        GameScenes.Load(nameof(CurveMapTest));
        game.Step();

        var line = Scene.Find<LineRenderer>()!.Points;
        var marks = Scene.FindAll<SpriteRenderer>().Select(mark => mark.Object.Position).ToList();
        Assert.Equal(6, marks.Count);
        Assert.All(marks, mark => Assert.InRange(line.Min(point => Vector3.Distance(point, mark)), 0, 0.55f));
        // Pairs each point with its successor. The slice ends one point early, so the curve's last
        // step, from the second-last point to the last, is not held to the range.
        Assert.All(line.Zip(line[1..^1], Vector3.Distance), step => Assert.InRange(step, 0.45f, 0.55f));
    }

    [Fact]
    public void A_fling_scrolls_the_long_list_with_recycled_rows()
    {
        GameScenes.Load(nameof(UITest));
        game.Step(2);

        game.Drag(new Vector2(375, 300), new Vector2(375, 1000));
        game.StepSeconds(4);

        // Parsed to numbers before sorting, since as text 100 would come before 99. Nine
        // consecutive rows are active out of 20 row objects in all, so rows are reused rather than
        // made for each entry.
        var rows = Scene.FindAll<MapLevelItem>().Select(row => int.Parse(row.label.Text)).Order().ToList();
        Assert.InRange(rows[0], 10, 790);
        Assert.Equal(Enumerable.Range(rows[0], 9), rows);
        Assert.Equal(20, Scene.FindAll<MapLevelItem>(includeInactive: true).Count());
    }
}
