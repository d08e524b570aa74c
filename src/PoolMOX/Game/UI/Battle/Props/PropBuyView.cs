/*
 * Sells the chosen number of one prop for coins. OnOpen checks the view model and the prop's
 * config before it draws anything, and closes the pop-up if either is missing. The price is worked
 * out once per opening, from the purchases already made in this game. Buying takes the coins
 * first, then raises the counters, delivers the props and closes.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Settlement;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>Sells a prop in mid-battle, at a price that rises with every purchase, and uses one at once if it can.</summary>
public sealed class PropBuyView : PropPopup
{
    public Label priceText = null!, curBuyCountText = null!, buyLimitText = null!;
    public Button countAddBtn = null!, countReduceBtn = null!, buyBtn = null!;

    private int curCount = 1;
    private MapInfo _mapInfo;
    private int _singlePropPrice;

    private int BasePrice => PropConfigAccessor.INSTANCE.GetPropSellCoin(propConfig.type);

    /// <summary>
    /// The divisor is at least 1, so a base price of zero cannot divide by zero. With 250 coins and
    /// a base price of 100 this gives 2; with 80 coins it gives 0, while curCount stays at 1.
    /// </summary>
    private int BuyLimit => DataBase.Item.GetCoinCount() / Math.Max(BasePrice, 1);

    public static SceneObject Template() => Popup<PropBuyView>(view => view.Frame(ViewId.PropBuyView,
        Row(
            view.countReduceBtn = RoundButton("glyph_minus", view.OnCountReduceBtnClick, size: 76),
            Well(220, 76).With(Row(8,
                view.curBuyCountText = Text("1", Theme.Heading), Text("/"), view.buyLimitText = Text("1"))),
            view.countAddBtn = RoundButton("glyph_plus", view.OnCountAddBtnClick, size: 76)),
        UnitPrice(view.priceText = Text("0", Theme.Heading)),
        view.buyBtn = GoButton(Term("Buy"), view.OnBuyBtnClick).Reported(ButtonName.prop_buy_button, ViewId.PropBuyView)));

    protected override void OnOpen()
    {
        if (DataInit())
            UIInit();
    }

    /// <summary>
    /// False means that the pop-up is already closing and propConfig is unset, so UIInit must not
    /// run.
    /// </summary>
    private bool DataInit()
    {
        if (ViewModel is not PropBuyViewModel model)
            return CloseWithError("PropBuyView error with ViewModel = null");
        if (PropConfigAccessor.INSTANCE.GetConfig(model.propConfigId) is not { } config)
            return CloseWithError($"PropBuyView error with propConfig =  && model = {model}");
        (_mapInfo, propConfig) = (model.mapInfo, config);
        return true;
    }

    private void UIInit()
    {
        ShowProp();
        RefreshCount();
        RefreshPrice();
    }

    private void RefreshPrice()
    {
        // Whole-number division: a fee of 25 after 3 purchases adds 75 / 2 = 37, or
        // PropMaxIncrease if that is less. The first purchase of a game adds nothing.
        var increase = _mapInfo.fee * GlobalVariate.PropUseTimesOfThisGame / 2;
        _singlePropPrice = BasePrice + Math.Min(increase, Config.GetDefConfModel().PropMaxIncrease);
        priceText.Text = $"{_singlePropPrice}";
    }

    private void RefreshCount() => (curBuyCountText.Text, buyLimitText.Text) = ($"{curCount}", $"{BuyLimit}");

    /// <summary>
    /// At the limit the step is 0: the click still sounds, but the count stays. The minus button
    /// does the same at 1.
    /// </summary>
    private void OnCountAddBtnClick() => ChangeCount(curCount < BuyLimit ? 1 : 0);

    private void OnCountReduceBtnClick() => ChangeCount(curCount > 1 ? -1 : 0);

    private void ChangeCount(int step)
    {
        EventBus.Dispatch(EventBusConstant.Audio_BtnClick);
        curCount += step;
        RefreshCount();
    }

    private void OnBuyBtnClick()
    {
        var cost = curCount * _singlePropPrice;
        // When the coins do not suffice, the coin shop opens and this pop-up stays, with the
        // counters and the stock untouched.
        if (!DataBase.Item.DecreaseCoin(cost))
        {
            Logger.Warning($"PropBuyView OnBuyBtnClick error with needCoin = {cost}");
            ResCoinUI.OpenNormalGoldView().Forget();
            return;
        }
        // Goes up by one per purchase, however many props it holds, and so raises the price at the
        // next opening.
        GlobalVariate.PropUseTimesOfThisGame++;
        GlobalVariate.CurrentLevelTotalConsume += cost;
        Logger.Debug($"购买道具: propConfig = {propConfig}, count = {curCount}");
        Deliver();
        Close();
    }

    private void Deliver()
    {
        // The prop used at once never enters the stock. Buying 3 stores 2 and uses 1, or stores
        // all 3 if none can be used now; buying 1 that is used at once stores nothing.
        var usesOne = PropSystem.CheckCanUse(propConfig.type) == PropUseResultEnum.SUCCESS;
        if (curCount - (usesOne ? 1 : 0) is > 0 and var rest)
            DataBase.Item.InCreaseProp(propConfig.propId, rest);
        if (usesOne)
            PropSystem.Use(propConfig, UsePropChannel.BATTLE_PROP_SHOP, null).Forget();
    }
}
