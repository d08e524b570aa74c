using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI.Home;

/// <summary>The level that <see cref="LevelStartPopView"/> offers.</summary>
public sealed class LevelStartViewModel : ViewModel
{
    public required MapLevelModel levelModel;
    public MapInfo mapInfo;
}
