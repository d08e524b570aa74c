/*
 * Offers the extension line on a goal banner and carries out the payment. Init must run first: it
 * shows the prop as taken if the level start already has it, or else picks coins or an ad as the
 * price. A click then either spends the coins and takes the prop at once, or starts a rewarded ad
 * whose outcome arrives in OnAdEvent. AdRequested and AdEnded let the banner stay in place while
 * the ad runs and resume its slide afterwards.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Home;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The goal banner's offer of the extension line: for coins or, when those are short, for an ad.</summary>
public sealed class ExtendLinePropLayout : Component
{
    /// <summary>
    /// Indexes into PaySprites, so they must match the order in which Template fills it.
    /// </summary>
    private const int AdSprite = 0, CoinSprite = 1;

    public Image PayImage = null!;
    public LocalisedText PayText = null!;
    public Button PayBtn = null!;
    public SceneObject GetPropBg = null!;
    public Sprite[] PaySprites = null!;

    /// <summary>
    /// Chosen in Init and read again on a click, so the price shown, the payment and the logged
    /// button agree.
    /// </summary>
    private bool _getPropByCoins, isWaitingForAd;
    private int _payCoins;
    private MapInfo _mapInfo;

    public event Action? AdRequested;

    /// <summary>The ad that was asked for has paid, been closed or failed.</summary>
    public event Action? AdEnded;

    public static ExtendLinePropLayout Template()
    {
        var offer = new ExtendLinePropLayout
        {
            PaySprites = [AssetStore.Get<Sprite>("icon_ad"), AssetStore.Get<Sprite>("icon_gold")],
        };
        // The locals and the fields name the same two objects, which lets Init change what the
        // button shows.
        var (payImage, payText) = (offer.PayImage, offer.PayText) = (Icon(null, 46), Term(""));
        return Card(Theme.ContentWidth, 236).With(
            Group(Glow(190), Icon("prop_extension_line", 130)).At(Anchor.Left, 92, 4),
            Term("Prop_ExtensionLine_Name", Theme.Heading with { Size = 32 }).Within(340).At(80, 81),
            Term("Prop_ExtensionLine_Des", Theme.Note).Wrapped().Sized(340, 62).At(80, 29),
            offer.PayBtn = TextButton(Theme.Go, new(250, 72), offer.OnPayBtnClick, payImage, payText).Sounding().At(80, -53),
            offer.GetPropBg = Icon("icon_check", 72).At(80, -53).Hidden().Object).Object.Add(offer);
    }

    public void Init(MapInfo mapInfo)
    {
        (_mapInfo, _payCoins) = (mapInfo, Config.GetDefConfModel().ExtendAimLineCost);
        if (PropSystem.CheckLevelStartHadProp(PropType.EXTENDSION_LINE))
        {
            ShowTaken();
            ShowSelectedFx().Forget();
            return;
        }
        // A balance equal to the cost is enough: at a cost of 100, a player with 100 coins pays in
        // coins and one with 99 is offered the ad.
        _getPropByCoins = DataBase.Item.GetCoinCount() >= _payCoins;
        PayImage.Sprite = PaySprites[_getPropByCoins ? CoinSprite : AdSprite];
        PayText.Label.Text = $"{_payCoins}";
        if (_getPropByCoins)
            return;
        // Replaces the price written just above, which holds only for coins.
        PayText.Term = "Free";
        PayBtn.Recolored(Theme.Ad);
    }

    public void OnPayBtnClick()
    {
        // Further taps are ignored until OnAdEvent has ended the wait.
        if (isWaitingForAd)
            return;
        LogClick(_getPropByCoins ? ButtonPlace.startpop_get_prop_bycoin_button : ButtonPlace.startpop_get_prop_byad_button);
        if (_getPropByCoins)
        {
            DataBase.Item.DecreaseCoin(_payCoins);
            TakeProp();
        }
        else
        {
            // The flag is set and the banner told before the ad is requested, so an ad event that
            // came at once would already find the wait in progress.
            isWaitingForAd = true;
            AdRequested?.Invoke();
            AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_DUNGEON_ENTER_VIEW);
        }
        ShowSelectedFx().Forget();
    }

    protected override void OnFirstFrame() => AdMgr.AddListener(AdType.REWARD, OnAdEvent);

    protected override void OnDestroy() => AdMgr.RemoveListener(AdType.REWARD, OnAdEvent);

    private void OnAdEvent(RyxAdCallBack ad)
    {
        if (ad.eventType == AdEventType.ON_AD_REWARDED)
            TakeProp();
        // Being paid and being closed both count as the end. If both arrive for one ad, the first
        // clears the flag and the second stops at the check below, so AdEnded is raised once.
        var isOver = ad.eventType is AdEventType.ON_AD_REWARDED or AdEventType.ON_AD_CLOSED or AdEventType.ON_AD_SHOW_FAILED;
        if (!isWaitingForAd || !isOver)
            return;
        isWaitingForAd = false;
        AdEnded?.Invoke();
    }

    private void TakeProp()
    {
        ShowTaken();
        PropSystem.AddPropToLevelStart(PropType.EXTENDSION_LINE);
    }

    /// <summary>
    /// The check mark lies at the same spot as the button, so the one must go when the other
    /// appears.
    /// </summary>
    private void ShowTaken()
    {
        PayBtn.SetActive(false);
        GetPropBg.Active = true;
    }

    /// <summary>
    /// The effect may come back as null. Otherwise it is moved onto the prop's icon, which has the
    /// same anchor and offset in Template.
    /// </summary>
    private async Flow ShowSelectedFx() => (await PropSelectedFx.Show(PropType.EXTENDSION_LINE, Object))?.At(Anchor.Left, 92, 4);

    /// <summary>
    /// Battles that are neither boss nor normal levels log nothing.
    /// </summary>
    private void LogClick(string button)
    {
        if (_mapInfo.type == BattleType.Boss)
            EventManager.INSTANCE.LogButtonClick(button, ViewId.BossLevelConditionView, $"Boss_{_mapInfo.index}");
        else if (_mapInfo.type == BattleType.Normal)
            EventManager.INSTANCE.LogButtonClick(button, ViewId.NormalLevelConditionView, $"Level_{_mapInfo.index}");
    }
}
