/*
 * Opens a boss level's goal banner by handing its view model and ConditionInit to the base class,
 * which closes the view if there is no model.
 */
namespace PoolMOX.Game.UI.Battle;

/// <summary>The goal banner of a boss level.</summary>
public sealed class BossLevelConditionView : LevelConditionViewBase
{
    public BossLevelConditionViewModel? model;

    public static SceneObject Template() => Banner<BossLevelConditionView>("Level_Start_Boss", Theme.Royal, "boss_emblem");

    protected override void OnOpen() => Show(model = ViewModel as BossLevelConditionViewModel, ConditionInit);
}
