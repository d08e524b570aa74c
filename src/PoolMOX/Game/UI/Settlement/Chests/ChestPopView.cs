using PoolMOX.Framework.UI;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using PoolMOX.Sdk;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>
/// Opens one chest, or two in turn: each drops, shows its items one by one, and then lays them out and grants them.
/// </summary>
public sealed partial class ChestPopView : ViewComp, IClickHandler
{
    public const int OPEN_CHEST_TYPE_NORMAL = 1, OPEN_CHEST_TYPE_LEGEND = 2, OPEN_CHEST_TYPE_BOTH = 3;

    private const float DropSeconds = 0.6f, OpenSeconds = 0.9f, SingleCardSeconds = 1.5f, BetweenChestsSeconds = 1;
    private const float AfterSkipSeconds = 0.5f, BetweenCardsSeconds = 0.3f;
    private const int CardsInFirstRow = 2;

    public Image ChestCloseImage = null!, ChestOpenImage = null!;

    /// <summary>The card that shows the items one by one.</summary>
    public ChestCardItem ItemCard = null!;

    /// <summary>How many items are still in the chest.</summary>
    public Label ItemCountText = null!;

    public ParticleEmitter ALvPs = null!, ChestDropDownPs = null!, ChestOpenPs = null!, ItemOpenPs = null!;

    /// <summary>The places for the lights of other grades of chest. Every chest shines with <see cref="ALvPs"/>.</summary>
    public ParticleEmitter? SLvPs, BLvPs, CLvPs;

    public SceneObject CardListTrans = null!, CardListTrans2 = null!, ContinueButton = null!;
    public ClipPlayer Animation = null!;
    public Template ChestCardItemPrefab = new(ChestCardItem.ListedTemplate);

    /// <summary>Closed, and open.</summary>
    public List<Sprite> CrownChestSkin =
        [AssetStore.Get<Sprite>("chest_crown_closed"), AssetStore.Get<Sprite>("chest_crown_open")];

    public List<Sprite> CardItemBgSprites = [AssetStore.Get<Sprite>("chest_card")];
    public List<Sprite> CardItemSprite = [.. ChestCardItem.Pictures.Select(AssetStore.Get<Sprite>)];

    /// <summary>The mask around the continue button, which does the same as it.</summary>
    public ClickUI clickUI = null!;

    private ChestLoot[] chests = [];
    private int _openChestType;
    private MapInfo _mapInfo;
    private Action? _closeCallback;

    /// <summary>The number of chests started so far.</summary>
    private int _currentOpenChestIndex;

    private List<ItemDataModel> _chestItemList = [];
    private int _itemIndex;
    private bool _chestOpened;

    /// <summary>False once the player has asked to skip the single cards.</summary>
    private bool _clickAble = true;

    /// <summary>The laying out of this chest's cards, which the next chest waits for.</summary>
    private Flow cardList = Flow.Done;

    public ChestConfigType _currentChestType => Chest.ConfigType;

    private int _chestCount => chests.Length;

    private int _totalItemCount => _chestItemList.Count;

    private ChestLoot Chest => chests[_currentOpenChestIndex - 1];

    private bool HasMoreChests => _currentOpenChestIndex < _chestCount;

    void IClickHandler.OnClick(PointerEvent pointer) => OnPointerClick(pointer);

    public void OnPointerClick(PointerEvent eventData) => _clickAble = false;

    public void ResetClickAble() => _clickAble = true;

    /// <summary>Grants what is left in this chest, and goes on to the next or closes.</summary>
    public void NextChest()
    {
        StopFlows();
        Chest.GrantRest();
        if (HasMoreChests)
            Run(ExecuteAnimProcess());
        else
            Close();
    }

    public void ChestOpenAnimPlay()
    {
        if (_chestOpened)
            return;
        _chestOpened = true;
        Animation.Play(OpenClip);
        ChestOpenPs.SetActive(true);
        ALvPs.SetActive(true);
    }

    protected override void OnOpen()
    {
        var request = (ChestViewModel)ViewModel!;
        chests = Array.ConvertAll(request.Chests, type => new ChestLoot(type));
        (_openChestType, _mapInfo, _closeCallback) = (request.openChestType, request.mapInfo, request.closeCallback);
        App.Quitting += GrantEverything;
        EventManager.INSTANCE.LogOpenChestEvent(_openChestType, _mapInfo);
        Run(ExecuteAnimProcess());
        clickUI.onClick += OnCloseMaskClick;
    }

    // Whoever closes the screen, nothing is lost and nobody is left waiting for it.
    protected override void OnClose()
    {
        StopFlows();
        App.Quitting -= GrantEverything;
        GrantEverything();
        _closeCallback?.Invoke();
    }

    private void OnCloseMaskClick(UserTouchData touch) => NextChest();

    private void GrantEverything() => Array.ForEach(chests, chest => chest.GrantRest());

    private async Flow ExecuteAnimProcess()
    {
        while (HasMoreChests)
        {
            ResetViewAndVariable();
            GenerateCurrentChestData();
            if (Chest.Type == ChestType.LEGEND)
                SetChestSkin();
            SetViewData(isClick: false);
            ChestDropAnimPlay();
            await Wait.Seconds(DropSeconds);
            ChestOpenAnimPlay();
            await Wait.Seconds(OpenSeconds);
            do
            {
                CardPopAnimPlay();
                await Wait.Seconds(SingleCardSeconds);
            }
            while (_itemIndex < _totalItemCount);
            await Wait.Seconds(BetweenChestsSeconds);
            await cardList;
        }
    }

    private void ResetViewAndVariable()
    {
        (_itemIndex, _chestOpened, _clickAble) = (0, false, true);
        _currentOpenChestIndex++;
        ChestCloseImage.SetActive(true);
        ISceneNode[] hidden =
        [
            ContinueButton, ChestOpenImage, ChestDropDownPs, ChestOpenPs, ALvPs, ItemOpenPs,
            ItemCard, CardListTrans, CardListTrans2,
        ];
        Array.ForEach(hidden, part => part.SetActive(false));
        CardListTrans.DestroyChildren();
        CardListTrans2.DestroyChildren();
        skipHint.Active = true;
    }

    private void GenerateCurrentChestData() => _chestItemList = Chest.Items;

    private void SetChestSkin()
    {
        ChestCloseImage.ImageSizeFit(CrownChestSkin[0]);
        ChestOpenImage.ImageSizeFit(CrownChestSkin[1]);
        title.Term = "Crown_Chest";
    }

    private void SetViewData(bool isClick)
    {
        ItemCountText.Text = $"{(isClick ? _totalItemCount - 1 - _itemIndex : _totalItemCount)}";
        if (_totalItemCount == 0)
            return;
        ItemCard.SetActive(true);
        ItemCard.Init(this);
        ItemCard.SetItemInfo(_chestItemList[_itemIndex]);
    }

    private void ChestDropAnimPlay()
    {
        EventBus.Dispatch(EventBusConstant.Audio_Chest_DropAndOpen);
        Animation.Play(DropClip);
        ChestDropDownPs.SetActive(true);
    }

    private void CardPopAnimPlay()
    {
        if (CheckFinishEarly())
            return;
        EventBus.Dispatch(EventBusConstant.Audio_Chest_ShowSingle);
        Animation.Play(CardClip);
        ItemOpenPs.SetActive(true);
        ItemOpenPs.Play();
        SetViewData(isClick: true);
        _itemIndex++;
        if (_itemIndex == _totalItemCount)
            cardList = Run(CardListShowAnim(SingleCardSeconds));
    }

    /// <summary>Goes straight on to the list when the player has asked for that, or the chest is empty.</summary>
    private bool CheckFinishEarly()
    {
        if (_clickAble && _totalItemCount > 0)
            return false;
        _itemIndex = _totalItemCount;
        cardList = Run(CardListShowAnim(AfterSkipSeconds));
        return true;
    }

    private async Flow CardListShowAnim(float delay)
    {
        await Wait.Seconds(delay);
        CardListTrans.Active = true;
        CardListTrans2.Active = _totalItemCount > CardsInFirstRow;
        ItemCard.SetActive(false);
        skipHint.Active = false;
        EventBus.Dispatch(EventBusConstant.Audio_Chest_ShowAll);
        for (var index = 0; index < _totalItemCount; index++)
        {
            var card = ChestCardItemPrefab.Instantiate<ChestCardItem>();
            card.Init(this);
            card.SetParent(index < CardsInFirstRow ? CardListTrans : CardListTrans2);
            card.SetItemInfo(_chestItemList[index]);
            Chest.GrantFirst(index + 1);
            await Wait.Seconds(BetweenCardsSeconds);
        }
        ItemCountText.Text = "0";
        ContinueButton.Active = !HasMoreChests;
    }
}
