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
    private Action? _closeCallback;

    /// <summary>The number of chests started so far.</summary>
    private int _currentOpenChestIndex;

    private int _itemIndex;
    private bool _chestOpened;

    /// <summary>False once the player has asked to skip the single cards.</summary>
    private bool _clickAble = true;

    private ChestLoot Chest => chests[_currentOpenChestIndex - 1];

    private bool HasMoreChests => _currentOpenChestIndex < chests.Length;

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
        _closeCallback = request.closeCallback;
        App.Quitting += GrantEverything;
        EventManager.INSTANCE.LogOpenChestEvent(request.openChestType, request.mapInfo);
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
            if (Chest.Type == ChestType.LEGEND)
                SetChestSkin();
            SetViewData(isClick: false);
            ChestDropAnimPlay();
            await Wait.Seconds(DropSeconds);
            ChestOpenAnimPlay();
            await Wait.Seconds(OpenSeconds);
            while (_clickAble && _itemIndex < Chest.Items.Count - 1)
            {
                CardPopAnimPlay();
                await Wait.Seconds(SingleCardSeconds);
            }
            var showsLastCard = _clickAble && Chest.Items.Count > 0;
            if (showsLastCard)
                CardPopAnimPlay();
            var list = Run(CardListShowAnim(showsLastCard ? SingleCardSeconds : AfterSkipSeconds));
            await Wait.Seconds(SingleCardSeconds + BetweenChestsSeconds);
            await list;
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

    private void SetChestSkin()
    {
        ChestCloseImage.ImageSizeFit(CrownChestSkin[0]);
        ChestOpenImage.ImageSizeFit(CrownChestSkin[1]);
        title.Term = "Crown_Chest";
    }

    private void SetViewData(bool isClick)
    {
        var items = Chest.Items;
        ItemCountText.Text = $"{(isClick ? items.Count - 1 - _itemIndex : items.Count)}";
        if (items.Count == 0)
            return;
        ItemCard.SetActive(true);
        ItemCard.Init(this);
        ItemCard.SetItemInfo(items[_itemIndex]);
    }

    private void ChestDropAnimPlay()
    {
        EventBus.Dispatch(EventBusConstant.Audio_Chest_DropAndOpen);
        Animation.Play(DropClip);
        ChestDropDownPs.SetActive(true);
    }

    private void CardPopAnimPlay()
    {
        EventBus.Dispatch(EventBusConstant.Audio_Chest_ShowSingle);
        Animation.Play(CardClip);
        ItemOpenPs.SetActive(true);
        ItemOpenPs.Play();
        SetViewData(isClick: true);
        _itemIndex++;
    }

    private async Flow CardListShowAnim(float delay)
    {
        await Wait.Seconds(delay);
        var items = Chest.Items;
        CardListTrans.Active = true;
        CardListTrans2.Active = items.Count > CardsInFirstRow;
        ItemCard.SetActive(false);
        skipHint.Active = false;
        EventBus.Dispatch(EventBusConstant.Audio_Chest_ShowAll);
        for (var index = 0; index < items.Count; index++)
        {
            var card = ChestCardItemPrefab.Instantiate<ChestCardItem>();
            card.Init(this);
            card.SetParent(index < CardsInFirstRow ? CardListTrans : CardListTrans2);
            card.SetItemInfo(items[index]);
            Chest.GrantFirst(index + 1);
            await Wait.Seconds(BetweenCardsSeconds);
        }
        ItemCountText.Text = "0";
        ContinueButton.Active = !HasMoreChests;
    }
}
