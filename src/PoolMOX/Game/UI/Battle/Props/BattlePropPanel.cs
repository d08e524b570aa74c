/*
 * Fills a column with a button for each prop of the level, slides it in and out, and turns taps
 * into pop-ups. Init creates the buttons and works out the shown and hidden positions, between
 * which Show, Hide and SetInteractable move the column. Calling a pocket puts the bar away and
 * locks it until the call ends. A tap on an unlocked button asks PropSystem whether the prop can
 * be used, and on success opens the pop-up that uses it or, with none in stock, the one that sells
 * it.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The bar of the props that a level offers; it slides away while the player cannot act.</summary>
public sealed class BattlePropPanel : Component
{
    private const float LAYOUT_ANI_TIME = 0.3f;
    private const float Width = 90, Height = 330, Bottom = 874, Spacing = 4;

    /// <summary>How far the tray behind the buttons reaches past them; it ends where the slider's tray begins.</summary>
    private const float TrayMargin = 14, TrayAbove = 8, TrayBelow = 4;

    private static readonly Template ItemTemplate = new(BattlePropItem.Template);

    public LineLayout itemLayout = null!;

    private Image tray = null!;
    /// <summary>
    /// Both are positions of the column inside the bar, not of the bar itself, and both are set by
    /// Init.
    /// </summary>
    private Vector2 layoutShowAnchorPos, layoutHideAnchorPos;
    private MapInfo _mapInfo;
    /// <summary>
    /// False at first, so taps do nothing until SetInteractable(true) or the end of a pocket call.
    /// Show and Hide move the bar without changing it.
    /// </summary>
    private bool bIntracable;

    public List<BattlePropItem> itemList { get; } = [];

    /// <summary>The bar, in its place over the slider.</summary>
    public static BattlePropPanel Template()
    {
        // The row is as wide as its tray, so that it slides far enough to take the tray out of sight too.
        var tray = Tray(Width + 2 * TrayMargin, 0).OutOfLine().Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, -TrayBelow).Hidden();
        // 90 + 2 * 14 makes the column 118 wide, while the space around it stays at 90.
        var column = Column(Spacing).Sized(Width + 2 * TrayMargin, Height).Aligned(Anchor.Bottom).With(tray);
        return Space(Width, Height).Named(nameof(BattlePropPanel)).Pivoted(Anchor.BottomRight).At(Anchor.BottomRight, 0, Bottom)
            .With(column).Add(new BattlePropPanel { itemLayout = column, tray = tray });
    }

    public void Init(MapInfo mapInfo)
    {
        if (GameManager.IsMapEditorSceneActive())
            return;
        _mapInfo = mapInfo;
        // Read before any slide has begun, as a position taken halfway would become the resting
        // place. Hidden lies one column width to the right: with a width of 118, x goes from 0 to
        // 118.
        layoutShowAnchorPos = itemLayout.Rect.AnchoredPosition;
        layoutHideAnchorPos = layoutShowAnchorPos + new Vector2(itemLayout.Rect.Width, 0);
        foreach (var type in PropSystem.levelActiveList.Where(type => type != PropType.NONE))
        {
            var item = ItemTemplate.Instantiate<BattlePropItem>(itemLayout.Object);
            item.Init(type);
            item.onItemClick += OnItemClick;
            itemList.Add(item);
        }
        itemLayout.Rebuild();
        tray.Object.SetActive(itemList.Count > 0);
        // Each item brings one spacing, and the last one's is taken off again. Three items 80 high
        // give 3 * 84 - 4 + 8 + 4 = 260. Without items the sum would still leave 8, which is why
        // the tray is switched off above.
        tray.Rect.Height = itemList.Sum(item => item.Rect.Height + Spacing) - Spacing + TrayAbove + TrayBelow;

        // These events belong to PropSystem rather than to the bar, and would go on calling a
        // destroyed panel if OnDestroy did not remove each handler.
        PropSystem.ON_PROP_USE_END += OnPropStateChange;
        PropSystem.ON_PROP_DISPOSE += OnPropStateChange;
        EventBus.Subscribe(EventBusConstant.BattleCallPocketStart, OnCallPocketStart);
        EventBus.Subscribe(EventBusConstant.BattleCallPocketEnd, OnCallPocketEnd);
    }

    /// <summary>
    /// Call it after Init, which would otherwise overwrite the hidden position with the one on the
    /// right. The bar keeps its bottom right pivot, so an offset of Width puts its left edge on the
    /// left border, and hiding now goes left. The column itself moves only with the next slide.
    /// </summary>
    public void SetOperateAreaInLeft()
    {
        this.At(Anchor.BottomLeft, Width, Bottom);
        layoutHideAnchorPos = layoutShowAnchorPos - new Vector2(itemLayout.Rect.Width, 0);
    }

    public void Show(bool doAni) => SlideTo(layoutShowAnchorPos, doAni);

    public void Hide(bool doAni) => SlideTo(layoutHideAnchorPos, doAni);

    /// <summary>
    /// Unlike Show and Hide, this also decides whether taps count, and it animates the slide in
    /// either direction.
    /// </summary>
    public void SetInteractable(bool interactable)
    {
        bIntracable = interactable;
        SlideTo(interactable ? layoutShowAnchorPos : layoutHideAnchorPos, doAni: true);
    }

    /// <summary>Where the prop's button is in the world, or the origin if the bar has none.</summary>
    public Vector3 GetPropItemPos(PropType type) => ItemOf(type)?.Object.Position ?? Vector3.Zero;

    public BattlePropItem? ItemOf(PropType type) => itemList.Find(item => item.propType == type);

    protected override void OnDestroy()
    {
        PropSystem.ON_PROP_USE_END -= OnPropStateChange;
        PropSystem.ON_PROP_DISPOSE -= OnPropStateChange;
        EventBus.Unsubscribe(EventBusConstant.BattleCallPocketStart, OnCallPocketStart);
        EventBus.Unsubscribe(EventBusConstant.BattleCallPocketEnd, OnCallPocketEnd);
    }

    /// <summary>
    /// A null name means that the click goes unlogged; the tap itself is handled all the same.
    /// </summary>
    private static string? ButtonNameOf(PropType type) => type switch
    {
        PropType.HP => ButtonPlace.prop_hp_button,
        PropType.HAND => ButtonPlace.prop_hand_button,
        PropType.AIM_LINE => ButtonPlace.prop_aim_line_button,
        PropType.FREE_BALL => ButtonPlace.prop_free_ball_button,
        PropType.EXTENDSION_LINE => ButtonPlace.prop_extension_line_button,
        _ => null,
    };

    private void SlideTo(Vector2 position, bool doAni)
    {
        // A slide still under way would pull against the new one. The new slide starts from
        // wherever the column has got to.
        itemLayout.KillTweens();
        itemLayout.MoveAnchoredTo(position, doAni ? LAYOUT_ANI_TIME : 0);
    }

    private void OnCallPocketStart() => SetInteractable(false);

    private void OnCallPocketEnd() => SetInteractable(true);

    /// <summary>
    /// The record may be of a prop that this level's bar does not hold; ItemOf then finds nothing
    /// and the call is skipped.
    /// </summary>
    private void OnPropStateChange(PropUseRecordData record) => ItemOf(record.type)?.RefreshInUseState();

    private void OnItemClick(BattlePropItem item)
    {
        if (!bIntracable)
            return;
        var type = item.propType;
        EventBus.Dispatch(EventBusConstant.Audio_BtnClick);
        if (ButtonNameOf(type) is { } name)
            EventManager.INSTANCE.LogButtonClick(name, ViewId.BattlePanel, "");

        // The long line's button only shows that the line is in effect.
        if (type == PropType.EXTENDSION_LINE)
            return;
        var result = PropSystem.CheckCanUse(type);
        // The tips get every result, success included, but only success goes on to a pop-up.
        GameTipsManager.INSTANCE.ShowPropUseResultTips(type, result);
        if (result == PropUseResultEnum.SUCCESS)
            OpenPopup(type).Forget();
    }

    /// <summary>
    /// One in stock is enough for the pop-up that uses it. Otherwise the shop gets the type's
    /// default config, and the level, whose fee goes into the price.
    /// </summary>
    private Flow<int> OpenPopup(PropType type) => DataBase.Item.IsEnough(type, 1)
        ? UIController.Open(ViewId.PropUseView, new PropUseViewModel { propType = type })
        : UIController.Open(ViewId.PropBuyView,
            new PropBuyViewModel { propConfigId = PropSystem.PROP_DEFAULT_CONFIG[type], mapInfo = _mapInfo });
}
