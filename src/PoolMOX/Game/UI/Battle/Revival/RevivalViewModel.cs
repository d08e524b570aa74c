using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;

namespace PoolMOX.Game.UI.Battle;

/// <summary>A lost battle, and what going on with it would give and cost.</summary>
public sealed class RevivalViewModel : ViewModel
{
    public BattleLogicBase battle = null!;
    public BattleDeadResultTypeEnum deadResultType;

    /// <summary>The seconds that the player has to decide.</summary>
    public int countDown = 10;

    /// <summary>The lives on offer. An offer of just one takes the last shot back instead.</summary>
    public int hpValue = 1;

    public int costCoins;
}
