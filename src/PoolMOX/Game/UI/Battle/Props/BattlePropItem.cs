/*
 * Builds one prop button and keeps its count, badge and lit state up to date. Template only makes
 * the nodes; Init must follow, as it sets the prop type, finds the Shine and subscribes to count
 * changes. From then on the count refreshes itself by event, while the lit state changes only when
 * RefreshInUseState or ShineState is called from outside. OnDestroy ends the subscription and
 * releases the prop's sprite.
 */
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>One button of the prop bar: the prop, how many the player owns, and a shine while it is in effect.</summary>
public sealed class BattlePropItem : Component
{
    public Label countText = null!;
    public Image iconImage = null!, countBgImage = null!, bgImage = null!;

    /// <summary>What lies behind the count when the player owns some, and in its place when none.</summary>
    public Sprite countSprite1 = KitArt.Disc(Theme.Danger), countSprite2 = AssetStore.Get<Sprite>("prop_badge_add");

    public Sprite normalSprite = AssetStore.Get<Sprite>("hud_socket"), inUseSprite = AssetStore.Get<Sprite>("hud_socket_lit");
    public SceneObject shinyFx = null!;

    /// <summary>
    /// Null until UIInit finds it, so ShineState and RefreshInUseState must not be called before
    /// Init.
    /// </summary>
    private Shine shiny = null!;
    private SpriteObject? spriteObj;

    public event Action<BattlePropItem>? onItemClick;

    public PropType propType { get; private set; }

    public static BattlePropItem Template()
    {
        var item = new BattlePropItem();
        var face = item.bgImage = Icon(null, 78).Shining().With(
            item.iconImage = Icon(null, 58),
            item.shinyFx = Sparkles(60, 60).Set(sparkles => sparkles.Size = (14, 26)).Object,
            item.countBgImage = Icon(null, 35).At(23, -23).With(item.countText = Text("", Theme.On(Theme.Danger, 22))));
        // The event is read at the moment of the tap, so handlers added after the button was built
        // are reached too.
        return Tappable(face, () => item.onItemClick?.Invoke(item)).Object.Add(item);
    }

    public void Init(PropType type)
    {
        propType = type;
        UIInit();
        AddEvent();
    }

    public void RefreshInUseState()
    {
        // Only PROP_EFFECTED lights the button; SUCCESS, which means that the prop can be used
        // now, leaves it in its normal look.
        var isInUse = PropSystem.CheckCanUse(propType) == PropUseResultEnum.PROP_EFFECTED;
        bgImage.Sprite = isInUse ? inUseSprite : normalSprite;
        ShineState(isInUse);
    }

    public void ShineState(bool state) => shiny.Enabled = shinyFx.Active = state;

    protected override void OnDestroy()
    {
        RemoveEvent();
        spriteObj?.Release();
    }

    private void UIInit()
    {
        shiny = bgImage.Object.Require<Shine>();
        // The count label is a child of this badge, so hiding the badge for the long line hides
        // the number as well.
        countBgImage.SetActive(propType != PropType.EXTENDSION_LINE);
        SpriteManager.SetSpriteAutoSizeAsync(iconImage, spriteObj ??= SpriteManager.GetPropSprite(propType));
        RefreshCount();
        RefreshInUseState();
    }

    private void AddEvent() => EventBus.Subscribe<PropConfigModel?>(EventBusConstant.UIPropCountChange, OnPropCountChange);

    private void RemoveEvent() => EventBus.Unsubscribe<PropConfigModel?>(EventBusConstant.UIPropCountChange, OnPropCountChange);

    private void OnPropCountChange(PropConfigModel? config)
    {
        // A null config names no prop in particular, so every button takes it as its own and reads
        // its count again.
        if (config is null || config.type == propType)
            RefreshCount();
    }

    /// <summary>
    /// Owning 3 shows "3" over countSprite1. Owning 0 hides the label and leaves countSprite2 alone
    /// in its place.
    /// </summary>
    private void RefreshCount()
    {
        var owned = DataBase.Item.GetPropCount(propType);
        countText.SetActive(owned > 0);
        countText.Text = $"{owned}";
        countBgImage.Sprite = owned > 0 ? countSprite1 : countSprite2;
    }
}
