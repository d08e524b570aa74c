using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The level that a goal banner announces, and who waits for the banner to go.</summary>
public class LevelConditionViewModel : ViewModel
{
    public readonly List<Action> onViewClose;
    public MapInfo mapInfo;

    public LevelConditionViewModel() => onViewClose = [];

    /// <summary>A model of the same level, which shares the other's listeners.</summary>
    protected LevelConditionViewModel(LevelConditionViewModel other) =>
        (mapInfo, onViewClose) = (other.mapInfo, other.onViewClose);
}

/// <summary>The model of a normal level's banner.</summary>
public sealed class NormalLevelConditionViewModel(LevelConditionViewModel model) : LevelConditionViewModel(model);

/// <summary>The model of a boss level's banner.</summary>
public sealed class BossLevelConditionViewModel(LevelConditionViewModel model) : LevelConditionViewModel(model);

/// <summary>The model of a reward level's banner.</summary>
public sealed class RewardLevelConditionViewModel(LevelConditionViewModel model) : LevelConditionViewModel(model);
