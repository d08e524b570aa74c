using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Sdk;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>The counter of the player's coins, and the way to the offer of more.</summary>
public sealed class ResCoinUI : ResUI
{
    private static readonly HostLocal<ResUI?> Main = new();

    public bool canClickOpenGetGoldView;

    /// <summary>The counter that coins fly to: the first main one, for as long as it exists.</summary>
    public static ResUI? mainUI => Main.Value.IsAlive() ? Main.Value : null;

    protected override string ChangeEvent => EventBusConstant.UICoinChange;

    /// <param name="offerOn">Gives the counter a plus that opens the offer; its clicks are reported for that screen.</param>
    public static ResCoinUI Template(bool isMain = false, ViewId? offerOn = null, float width = 210)
    {
        var counter = new ResCoinUI { isMainUI = isMain, canClickOpenGetGoldView = offerOn is not null };
        Build(counter, "icon_gold", counter.canClickOpenGetGoldView, width);
        return offerOn is { } view ? counter.Reported(ButtonName.home_coin_button, view) : counter;
    }

    /// <summary>Offers coins for an ad: more for the first few of a day.</summary>
    public static async Flow OpenNormalGoldView()
    {
        var config = DefaultConfigAccessor.INSTANCE;
        var isAmongFirst = DataBase.Common.GetTodayGetNormalGoldCount() < config.DefaultConfig.FreeCoinGetTime;
        var coin = isAmongFirst ? config.GetGoldViewRewardCoin1000() : config.GetGoldViewRewardCoin();
        await UIController.Open(ViewId.GetGoldView, new GetGoldViewModel { coin = coin });
    }

    public static bool CheckShowTimingGoldView() => DataBase.Common.CheckCanGetTimingGold();

    protected override void UIInit()
    {
        if (isMainUI && mainUI is null)
            Main.Value = this;
        base.UIInit();
        if (canClickOpenGetGoldView)
            Object.Get<Button>()?.Clicked += () => OpenNormalGoldView().Forget();
    }

    protected override void RefreshUI(bool doAni) => DoRefresh(DataBase.Item.GetCoinCount(), doAni);
}
