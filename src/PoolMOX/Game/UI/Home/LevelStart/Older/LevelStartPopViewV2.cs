/*
 * Lets the player pay a level's fee to start it, and get one prop beforehand. OnOpen copies the
 * view model, then InitView settles on one of three states: prop already held, prop for coins, or
 * prop for an ad. Coins give the prop at once, while the ad route waits for the reward callback,
 * which is listened for from OnCreate to OnDestroy.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Settlement;
using PoolMOX.Sdk;

namespace PoolMOX.Game.UI.Home;

/// <summary>The second version of the start pop-up: the fee, and one prop on offer. The map does not open it.</summary>
public sealed partial class LevelStartPopViewV2 : ViewComp
{
    private const PropType OfferedProp = PropType.EXTENDSION_LINE;
    private const int AdPicture = 0, CoinPicture = 1;
    private const float EnergyFxDrop = 0.2f;
    private const float EnergyFxSeconds = 1;

    public LocalisedText TitleText = null!;
    public LocalisedText DescText = null!;
    public Image PayImage = null!;
    public LocalisedText PayText = null!;
    public SceneObject PayBtn = null!;
    public SceneObject GetPropBg = null!;
    public Label FeeText = null!;
    public Button StartButton = null!;
    public Label energyText = null!;
    public Image energyImage = null!;
    public UIRect energyLayout = null!;
    public List<Sprite> PaySprites = [];
    public Sprite energyNormal = null!;
    public Sprite energySelected = null!;

    /// <summary>
    /// Chosen when the pop-up opens and not updated afterwards, so the button keeps the route it
    /// shows even if the coin count changes.
    /// </summary>
    private bool _getPropByCoins;
    private int _payCoins;
    private MapLevelModel _model = null!;
    private MapInfo _mapInfo;
    /// <summary>
    /// Cleared by start and close and never set again, so a pop-up that has been left takes no more
    /// taps.
    /// </summary>
    private bool clickable = true;

    /// <summary>What the level would cost in energy; it is neither shown nor charged.</summary>
    public int energyCost { get; private set; } = 1;

    public void OnPayBtnClick()
    {
        if (!clickable)
            return;
        LogBtnClickEvent(LevelEntry.PayButtonName(_getPropByCoins));
        // A coin payment that fails leaves by the last branch, with no prop and no twinkle, and
        // the button can be tried again.
        if (!_getPropByCoins)
            AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_DUNGEON_ENTER_VIEW);
        else if (LevelEntry.TryPay(_payCoins))
            GetLevelStartProp();
        else
            return;
        ShowPropSelectedFx().Forget();
    }

    public void OnStartBtnClick()
    {
        // The order matters: clickable is tested first, so a second tap after a paid start cannot
        // charge the fee again. A failed payment leaves clickable true and the pop-up open.
        if (!clickable || !LevelEntry.TryPay(_model.Fee))
            return;
        clickable = false;
        LogBtnClickEvent(ButtonPlace.go_battle_button);
        Close();
        LevelEntry.GoBattle(_model, _mapInfo).Forget();
    }

    public void OnCloseBtnClick()
    {
        if (!clickable)
            return;
        clickable = false;
        Close();
    }

    public void OnRewardAdCallBack(RyxAdCallBack callBack)
    {
        if (callBack.eventType == AdEventType.ON_AD_REWARDED)
            GetLevelStartProp();
    }

    /// <summary>Flies that much energy from the main counter to this pop-up's energy picture.</summary>
    public async Flow PlayEnergyFx(int count)
    {
        var fx = await AssetStore.Instantiate(EffectTemplates.EnergyFly);
        // Without a main counter the energy flies from (0, 0).
        var start = ResEnergyUI.mainUI?.GetIconPos() ?? Vector2.Zero;
        var target = energyImage.Object.Position.XY() - new Vector2(0, EnergyFxDrop);
        fx.Position = Vector3.Zero;
        fx.Require<ParticleFlyToTarget>().burst(count, start.WithZ(), target.WithZ());
        // Gives the particles a second of flight before their object is destroyed.
        await Wait.Seconds(EnergyFxSeconds);
        fx.Destroy();
    }

    public void RefreshEnergyPic(bool goBattle)
    {
        energyImage.Sprite = goBattle ? energySelected : energyNormal;
        // The two pictures may differ in size, so the image is fitted to the new one.
        energyImage.SetNativeSize();
    }

    protected override void OnCreate() => AdMgr.AddListener(AdType.REWARD, OnRewardAdCallBack);

    protected override void OnDestroy() => AdMgr.RemoveListener(AdType.REWARD, OnRewardAdCallBack);

    protected override void OnOpen()
    {
        var model = (LevelStartV2ViewModel)ViewModel!;
        (_model, _mapInfo) = (model.levelModel, model.mapInfo);
        // Reads the map's type, so it has to follow the copy from the view model.
        energyCost = DefaultConfigAccessor.INSTANCE.GetLevelStartEnergyCost(_mapInfo.type);
        InitView();
    }

    private void InitView()
    {
        LevelEntry.ShowNumber(TitleText, _model);
        _payCoins = Config.GetDefConfModel().ExtendAimLineCost;
        // The record must have its fee before the label shows it and OnStartBtnClick charges it.
        LevelEntry.EnsureFee(_model);
        FeeText.Text = $"{_model.Fee}";
        Logger.Debug($">>> InitView >> Fee:{_model.Fee}");
        // With the prop already held there is nothing to buy, so the price and the route are left
        // unset behind the hidden pay button.
        if (PropSystem.CheckLevelStartHadProp(OfferedProp))
        {
            SetGetPropState();
            ShowPropSelectedFx().Forget();
            return;
        }
        // Exactly enough coins will do: at a price of 100, a player with 100 coins is offered the
        // coin route and one with 99 the ad.
        _getPropByCoins = DataBase.Item.GetCoinCount() >= _payCoins;
        PayImage.Sprite = PaySprites[_getPropByCoins ? CoinPicture : AdPicture];
        PayText.Label.Text = $"{_payCoins}";
        if (!_getPropByCoins)
            PayText.Term = "Free";
    }

    /// <summary>
    /// Reached by a coin payment or a rewarded ad. Closing this pop-up does not take the prop off
    /// the level-start list again.
    /// </summary>
    private void GetLevelStartProp()
    {
        SetGetPropState();
        PropSystem.AddPropToLevelStart(OfferedProp);
    }

    private void SetGetPropState() => (PayBtn.Active, GetPropBg.Active) = (false, true);

    private Flow ShowPropSelectedFx() => PropSelectedFx.Show(OfferedProp, Object);

    private void LogBtnClickEvent(string btnName) => LevelEntry.LogButton(btnName, _mapInfo.type, _model.LevelIndex);
}
