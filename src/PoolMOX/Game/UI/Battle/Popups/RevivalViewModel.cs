using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;

namespace PoolMOX.Game.UI;

/// <summary>The revival that a lost battle offers.</summary>
public sealed class RevivalViewModel : ViewModel
{
    public BattleLogicBase battle = null!;
    public BattleDeadResultTypeEnum deadResultType;

    /// <summary>In seconds.</summary>
    public int countDown = 10;

    /// <summary>The HP that the revival adds.</summary>
    public int hpValue = 1;

    public int costCoins;
}
