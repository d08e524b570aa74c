using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI;

/// <summary>A banner that tells the player what the level asks for.</summary>
public abstract class LevelConditionViewBase : ViewComp
{
    public static void OpenConditionView(MapInfo currentMapInfo, Action onViewClose) => onViewClose();
}
