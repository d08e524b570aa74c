/*
 * Checks the helper that keeps shot records as files, and the development scene in which a record
 * is tried. The helper is added to a scene before a battle starts; the start makes or reads the
 * file named after the level, and each shot is then copied into its record.
 */
using PoolMOX.Composition;
using PoolMOX.Game.Battle;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Tests.Game.Battle;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Modes;

public class OneShotClearHelperTests
{
    [Fact]
    public void It_makes_the_levels_file_reads_it_and_captures_each_shot()
    {
        using var game = HeadlessGame.WithStage();
        var helper = new SceneObject().Add<OneShotClearHelper>();
        var file = Path.Combine(App.DataFolder, "Res", "Configs", "OneShotClear", "OSC_small.json");
        game.StartBattle(SmallTable.Targets(1, 2));
        // A new file is empty, and reading it gives a record with power 0 and no error.
        Assert.Equal(("", 0), (File.ReadAllText(file), helper.recordDataLoad.power));

        game.Shoot(Vector2.UnitX, 0.2f, new(0, -0.5f));
        var captured = helper.recordData;
        Assert.Equal((new(1, 0, 0), new(0, -0.5f, 0), 0.2f), (captured.shotDir, captured.shotSpin, captured.power));
        game.Miss();
        // The same object is filled again by the next shot, so it holds the latest one and no
        // trace of the first.
        Assert.Equal((default, 0.01f), (captured.shotSpin, captured.power));

        File.WriteAllText(file, """{"power":0.75}""");
        game.StartBattle(SmallTable.Targets(1, 2));
        Assert.Equal(0.75f, helper.recordDataLoad.power);
    }

    /// <summary>
    /// Separators and dots could make the path point elsewhere. Such names are refused before even
    /// the Res folder is made.
    /// </summary>
    [Theory]
    [InlineData("x/../../../escape"), InlineData(@"a\b"), InlineData("..")]
    public void A_name_that_could_leave_the_folder_writes_nothing(string name)
    {
        using var game = HeadlessGame.WithStage();
        new SceneObject().Add<OneShotClearHelper>();

        game.StartBattle(SmallTable.Targets(1) with { name = name });

        Assert.False(Directory.Exists(Path.Combine(App.DataFolder, "Res")));
        Assert.True(game.HasLogged("cannot name a record file"));
    }

    [Fact]
    public void The_development_scenes_button_tries_the_latest_record()
    {
        using var game = new HeadlessGame();
        GameScenes.Load("OneShotClear");
        var scene = Scene.Find<OneShotClearTest>()!;
        // The button is made in the background after the scene has loaded, so the test waits for
        // it.
        game.StepUntilBackground(() => scene.tryButton is not null);
        game.WaitForBattleToOpen();
        game.FindView<OneShotClearView>()?.Close();
        game.StepSeconds(1);
        // Supplied after the battle has opened, so a power of 0.123 proves that the tap read the
        // record again.
        game.SupplyRecord(game.Battle.currentMapInfo.name, """{"power":0.123}""");

        game.Tap(scene.tryButton!);

        game.WaitForView<OneShotClearView>();
        Assert.Equal(0.123f, game.Battle.oneShotClearSystem.GetRecordPower());
    }
}
