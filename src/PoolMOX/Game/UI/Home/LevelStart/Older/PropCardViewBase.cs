using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Sdk;

namespace PoolMOX.Game.UI.Home;

/// <summary>The base of the start pop-ups that deal a level's prop cards and gifts. Only one is open at a time.</summary>
public abstract partial class PropCardViewBase : ViewComp
{
    private const int MostCards = 3;
    private const float SelectSeconds = 0.8f;

    private static readonly HostLocal<ViewComp?> OpenView = new();
    private static readonly HostLocal<List<PropType>?> Offered = new();

    public List<LevelStartCard> CardList = [];

    private readonly List<PropType> giftList = [];
    private LevelStartCard? selectedCard;
    private bool getAdReward;

    public static ViewComp? OPEN_VIEW { get => OpenView.Value; private set => OpenView.Value = value; }

    /// <summary>The props on the cards. They are dealt again for as long as a prop waits for the next battle.</summary>
    public static List<PropType>? propList { get => Offered.Value; private set => Offered.Value = value; }

    protected List<PropType> adPropList { get; } = [];

    /// <summary>False while a chosen card turns.</summary>
    protected bool panelClickable { get; private set; } = true;

    /// <summary>Whether closing takes this pop-up's gifts back.</summary>
    protected bool clearPropGift { get; set; } = true;

    public static PropType GetCardPropType(int cardId) => propList?.ElementAtOrDefault(cardId) ?? PropType.NONE;

    public void CardInit(int propConfigId)
    {
        var isFreshDeal = PropSystem.levelStartUseList is not { Count: > 0 };
        if (isFreshDeal || propList is null)
            propList = PropConfigAccessor.INSTANCE.GetLevelStartShowPropList(propConfigId);
        PropSystem.InitLevelPropActiveList(propList);
        propList = [.. propList.Take(MostCards)];

        GiveGifts(PropConfigAccessor.INSTANCE.GetLevelStartGiftPropList(propConfigId));
        foreach (var (i, card) in CardList.Index())
            Deal(card, GetCardPropType(i), isFreshDeal);
        SetCardClickable(true);
    }

    public async Flow SelectCard(LevelStartCard card, bool rotateLeftCard)
    {
        if (card._getReward)
            return;
        SetPanelClickable(false);
        card.GetReward();
        await card.RotateToSelected(SelectSeconds);
        await card.SetSelected(true);
        SetPanelClickable(true);
    }

    public void SetCardClickable(bool state) => IterateCardList(card => card.SetClickable(state));

    public void IterateCardList(Action<LevelStartCard> action) => CardList.ForEach(action);

    public void OnRewardAdCallBack(RyxAdCallBack callBack)
    {
        if (!getAdReward || selectedCard is null)
            return;
        getAdReward = callBack.eventType is not (AdEventType.ON_AD_REWARDED or AdEventType.ON_AD_SHOW_FAILED);
        if (callBack.eventType != AdEventType.ON_AD_REWARDED)
            return;
        Run(SelectCard(selectedCard, rotateLeftCard: false));
        adPropList.Add(selectedCard._propType);
    }

    /// <summary>Sets the pop-up up, once it is known to be the only one.</summary>
    protected abstract Flow InitView();

    protected override void OnCreate() => AdMgr.AddListener(AdType.REWARD, OnRewardAdCallBack);

    protected override void OnDestroy() => AdMgr.RemoveListener(AdType.REWARD, OnRewardAdCallBack);

    protected override void OnOpen()
    {
        if (OPEN_VIEW is not null)
        {
            Close();
            return;
        }
        OPEN_VIEW = this;
        Run(InitView());
    }

    protected override void OnClose()
    {
        if (OPEN_VIEW == this)
            OPEN_VIEW = null;
        if (clearPropGift)
            giftList.ForEach(gift => PropSystem.RemovePropFromLevelStart(gift));
    }

    private static void OnCardNormalClick(LevelStartCard card)
    {
        if (card._propType == PropType.NONE)
            GameTipsManager.INSTANCE.ShowPropIsLockTips();
    }

    private void SetPanelClickable(bool state)
    {
        panelClickable = state;
        SetCardClickable(state);
    }

    private void OnCardAdClick(LevelStartCard card)
    {
        (selectedCard, getAdReward) = (card, true);
        AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_DUNGEON_ENTER_VIEW);
    }

    // A prop that the player has already is not this pop-up's to take back.
    private void GiveGifts(List<PropType> gifts)
    {
        adPropList.Clear();
        giftList.Clear();
        giftList.AddRange(gifts.Where(PropSystem.AddPropToLevelStart));
        PropSystem.RefreshGiftProp(gifts);
    }

    private void Deal(LevelStartCard card, PropType type, bool isFreshDeal)
    {
        card.Init(type, showDefaultEffect: isFreshDeal);
        card.onNormalClick += OnCardNormalClick;
        card.onAdClick += OnCardAdClick;
        if (giftList.Contains(type))
        {
            Run(SelectCard(card, rotateLeftCard: false));
            return;
        }
        // A prop that is on the level-start list has been shown as taken by the card's own set-up.
        if (type != PropType.NONE)
            card.RotateToShow(0).Forget();
    }
}
