using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>A won battle, with its level's record before and after it.</summary>
public sealed class SettlementViewModel : ViewModel
{
    /// <summary>The record as this battle alone would leave it: its stars are this battle's, not the best.</summary>
    public MapLevelModel model = null!;

    /// <summary>
    /// The record before the battle. Without any <see cref="MapLevelModel.PlayTimes"/>, this win is the first clear.
    /// </summary>
    public MapLevelModel lastModel = null!;

    public MapInfo mapInfo;
    public BattleLogicBase battle = null!;

    /// <summary>Coins that are added to the total shown, but not paid by the screen.</summary>
    public int pocketCoins;

    private WinPayout? payout;

    /// <summary>From the first call on, the win is paid even if the game quits before its screen has opened.</summary>
    public WinPayout Promise() => payout ??= new(this);

    /// <summary>Pays the win at once, for when it has no screen to pay it.</summary>
    public void Credit() => Promise().Credit();
}
