using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI.Home;

/// <summary>The level that a start pop-up offers: its saved record, and its map completed from that record.</summary>
public sealed class LevelStartV3ViewModel : ViewModel
{
    public required MapLevelModel levelModel;
    public MapInfo mapInfo;
}
