/*
 * Opens the shared goal banner for a normal level: the base gets the model cast to the normal
 * kind, or null for another.
 */
namespace PoolMOX.Game.UI.Battle;

/// <summary>The goal banner of a normal level.</summary>
public sealed class NormalLevelConditionView : LevelConditionViewBase
{
    public NormalLevelConditionViewModel? model;

    public static SceneObject Template() => Banner<NormalLevelConditionView>("Goal_Title_Level", Theme.Second, "trophy_cup");

    protected override void OnOpen() => Show(model = ViewModel as NormalLevelConditionViewModel, ConditionInit);
}
