using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Battle;

namespace PoolMOX.Game.UI.Home;

/// <summary>The reward level that its start pop-up shows.</summary>
public sealed class RwLevelStartViewModel : LevelConditionViewModel
{
    public new MapInfo mapInfo;
}
