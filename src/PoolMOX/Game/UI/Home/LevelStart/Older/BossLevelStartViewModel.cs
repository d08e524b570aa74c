using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI.Home;

/// <summary>The level that <see cref="BossLevelStartPopView"/> offers.</summary>
public sealed class BossLevelStartViewModel : ViewModel
{
    public required MapLevelModel levelModel;
}
