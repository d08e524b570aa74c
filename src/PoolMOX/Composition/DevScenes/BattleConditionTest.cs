using PoolMOX.Game.Battle;

namespace PoolMOX.Composition;

/// <summary>
/// A development scene that plays a map under a <see cref="BattleConditionHelper"/>, for the condition that the setting
/// ConditionType names, and shows the captured shot.
/// </summary>
public sealed class BattleConditionTest : Component
{
    public static void BuildScene(string? mapText)
    {
        Enum.TryParse(App.Setting("ConditionType"), out BattleConditionType type);
        var top = new SceneObject(nameof(BattleConditionTest));
        top.Add(new BattleConditionHelper { conditionType = type });
        top.Add<BattleConditionTest>();
        GameTest.BuildScene(mapText);
    }

    protected override void OnCreate() => Run(ShowReadOut());

    private static async Flow ShowReadOut()
    {
        await Wait.Until(() => BattleConditionHelper.battle is not null);
        ShotReadOut.Show(BattleConditionHelper.instance);
    }
}
