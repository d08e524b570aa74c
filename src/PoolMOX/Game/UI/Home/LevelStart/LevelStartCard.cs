using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Sdk;

namespace PoolMOX.Game.UI.Home;

/// <summary>A card on a start pop-up that sells one prop for the next battle, for coins or else for an ad.</summary>
public sealed partial class LevelStartCard : Component
{
    public const int Taken = 1, ForCoins = 2, ForAd = 3;

    public Image PropImage = null!;
    public LocalisedText NameText = null!;
    public Button CardBtn = null!;
    public Button CoinPayBtn = null!;
    public Button AdPayBtn = null!;
    public SceneObject DefaultFlipCardPs = null!;
    public SceneObject FlipCardPs = null!;
    public SceneObject IconCoinImage = null!;
    public Label CoinsText = null!;
    public SceneObject IconGetImage = null!;
    public SceneObject IconAdImage = null!;
    public Label AdText = null!;
    public SceneObject PropGetBg = null!;

    /// <summary>Whether this card has put its prop on the level-start list, or found it there.</summary>
    public bool _getReward;

    private bool _clickable;
    private bool _getPropByCoins;
    private int _propPayPrice;
    private bool _isPropGet;
    private MapInfo _mapInfo;
    private SpriteObject? spriteObj;
    private bool getAdReward;
    private SceneObject? fxSelected;

    public event Action<LevelStartCard>? onNormalClick;

    public event Action<LevelStartCard>? onAdClick;

    /// <summary>The card has bought its prop; the flag says that it was for an ad.</summary>
    public event Action<LevelStartCard, bool>? onReward;

    /// <summary>NONE on an empty card, which shows a lock.</summary>
    public PropType _propType { get; set; }

    /// <summary>Whichever of the two pay buttons is on offer.</summary>
    public Button PayButton => _getPropByCoins ? CoinPayBtn : AdPayBtn;

    public void Init(PropType type, bool showDefaultEffect)
    {
        _propType = type;
        if (type == PropType.NONE)
            return;
        _getReward = false;
        UIInit();
    }

    public void SetMapInfo(MapInfo mapInfo) => _mapInfo = mapInfo;

    /// <summary>Switches the card's face and its separate ad button; the pay button always works.</summary>
    public void SetClickable(bool state) => _clickable = state;

    public void InitBtnState(int state)
    {
        _isPropGet |= state == Taken;
        IconGetImage.Active = state == Taken;
        CoinPayBtn.Object.Active = IconCoinImage.Active = CoinsText.Object.Active = state == ForCoins;
        AdPayBtn.Object.Active = IconAdImage.Active = AdText.Object.Active = state == ForAd;
        CoinsText.Text = $"{_propPayPrice}";
    }

    /// <summary>Shows the prop as taken.</summary>
    public void RefreshView()
    {
        InitBtnState(Taken);
        PropGetBg.Active = true;
        AdBtn.SetActive(false);
        SetSelected(true).Forget();
        GetReward();
    }

    public void GetReward()
    {
        if (_getReward)
            return;
        FlipCardPs.Active = _getReward = true;
        PropSystem.AddPropToLevelStart(_propType);
    }

    public void GetAward(bool byAd)
    {
        if (_isPropGet)
            return;
        PropSystem.AddPropToLevelStart(_propType);
        RefreshView();
        onReward?.Invoke(this, byAd);
    }

    public void OnCardClick()
    {
        if (_clickable)
            onNormalClick?.Invoke(this);
    }

    public void OnAdBtnClick()
    {
        if (!_clickable)
            return;
        getAdReward = true;
        onAdClick?.Invoke(this);
    }

    public void OnCardPayBtnClick()
    {
        if (_isPropGet)
            return;
        LogBtnClickEvent(LevelEntry.PayButtonName(_getPropByCoins));
        if (!_getPropByCoins)
        {
            getAdReward = true;
            AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_DUNGEON_ENTER_VIEW);
        }
        else if (LevelEntry.TryPay(_propPayPrice))
        {
            GetAward(byAd: false);
        }
    }

    /// <summary>Hears every rewarded ad, and so acts only while this card waits for one.</summary>
    public void OnRewardAdCallBack(RyxAdCallBack callBack)
    {
        if (!getAdReward || callBack.eventType is not (AdEventType.ON_AD_REWARDED or AdEventType.ON_AD_SHOW_FAILED))
            return;
        getAdReward = false;
        if (callBack.eventType == AdEventType.ON_AD_REWARDED)
            GetAward(byAd: true);
        else
            CommonUtil.AdFailReward(isCompensation: false);
    }

    public async Flow SetSelected(bool state)
    {
        if (state)
            fxSelected ??= await PropSelectedFx.Show(_propType, Object);
        fxSelected?.Active = state;
    }

    protected override void OnCreate() => AdMgr.AddListener(AdType.REWARD, OnRewardAdCallBack);

    protected override void OnDestroy()
    {
        spriteObj?.Release();
        AdMgr.RemoveListener(AdType.REWARD, OnRewardAdCallBack);
    }

    // The price, and whether it is paid in coins or with an ad, stand from here on.
    private void UIInit()
    {
        spriteObj = SpriteManager.GetPropSprite(_propType);
        SpriteManager.SetSpriteAutoSizeAsync(PropImage, spriteObj);
        NameText.Term = PropConfigAccessor.INSTANCE.GetConfigsByPropType(_propType).FirstOrDefault()?.name ?? "";
        if (PropSystem.CheckLevelStartHadProp(_propType))
        {
            RefreshView();
            return;
        }
        var prices = Config.GetDefConfModel();
        _propPayPrice = _propType == PropType.EXTENDSION_LINE ? prices.ExtendAimLineCost : prices.HpCost;
        _getPropByCoins = DataBase.Item.GetCoinCount() >= _propPayPrice;
        InitBtnState(_getPropByCoins ? ForCoins : ForAd);
    }

    private void LogBtnClickEvent(string btnName) => LevelEntry.LogButton(btnName, _mapInfo.type, _mapInfo.index);
}
