using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI.Home;

/// <summary>The level that <see cref="LevelStartPopViewV2"/> offers.</summary>
public sealed class LevelStartV2ViewModel : ViewModel
{
    public required MapLevelModel levelModel;
    public MapInfo mapInfo;
}
