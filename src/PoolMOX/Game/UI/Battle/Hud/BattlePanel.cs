using PoolMOX.Framework.UI;
using PoolMOX.Game.UI.Settlement;

namespace PoolMOX.Game.UI;

/// <summary>The screen over the table in a scored battle.</summary>
public sealed class BattlePanel : ViewComp
{
    public BattlePropPanel propPanel = null!;
    public RollBackButton rollbackButton = null!;
    public ResCoinUI resCoinUI = null!;

    public Label hpLabel { get; } = null!;

    public void ShowCoinReward(int rewardCoins, Vector3 startPos) { }
}
