using PoolMOX.Game.Battle;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI;

namespace PoolMOX.Composition;

/// <summary>The scenes that the program can start in: the game itself, and those for development.</summary>
public static class GameScenes
{
    public const string Default = "Game";

    /// <summary>Each builder gets the text of the map file named on the command line, if there is one.</summary>
    private static readonly Dictionary<string, Action<string?>> Builders = new()
    {
        [Default] = _ => GameLauncher.BuildScene(GameStage.Build(), WarmUp),
        [nameof(GameTest)] = GameTest.BuildScene,
        [GameManager.MapEditorScene] = GameTest.BuildScene,
        [nameof(BattleConditionHelper)] = BattleConditionTest.BuildScene,
        [nameof(CurveMapTest)] = _ => CurveMapTest.BuildScene(),
        [nameof(UITest)] = _ => UITest.BuildScene(),
        ["Reward"] = _ => RewardTest.BuildScene(),
        ["OneShotClear"] = OneShotClearTest.BuildScene,
        ["Tutorial"] = _ => TutorialTest.BuildScene(),
        ["Kit"] = _ => KitScene.Build(),
    };

    public static IReadOnlyCollection<string> Names => Builders.Keys;

    private static void WarmUp()
    {
        Rehearsal.Play().Forget();
        CodeRehearsal.Start();
    }

    public static void Load(string name, string? mapText = null) => Scene.Load(name, () => Builders[name](mapText));
}
