/*
 * Shows one chest item as a picture and a count. Init has to run before SetItemInfo, because the
 * pictures are taken from the pop-up that Init stores. ChestPopView refills a single card for the
 * items it shows one by one, and instantiates a listed card for each item in the final rows, where
 * SetParent places it and switches it on.
 */
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>The card of one item from a chest.</summary>
public sealed class ChestCardItem : Component
{
    private const float ListedScale = 1.15f;
    /// <summary>
    /// These are positions in ChestPopView.CardItemSprite, which is filled from Pictures, so the
    /// numbers and the order of Pictures have to change together.
    /// </summary>
    private const int FreeBallPicture = 0, HandPicture = 1, AimLinePicture = 2;
    private const int OtherPicture = 3, EnergyPicture = 4, CoinPicture = 5;

    public Image ItemImage = null!;
    public Label ItemText = null!;

    /// <summary>With 0, the card takes the pop-up's default background.</summary>
    public int _bgType;

    private Image _itemBg = null!;
    private ChestPopView _chestPopView = null!;

    /// <summary>The kind of item shown, as a number.</summary>
    public int _itemType { get; private set; }

    /// <summary>The keys of the pictures, in the order of their indexes.</summary>
    public static IEnumerable<string> Pictures =>
        ["prop_free_ball", "prop_hand", "prop_aim_line", "gift_box", "energy_pack", "coins_medium"];

    public static ChestCardItem Template()
    {
        var card = new ChestCardItem { ItemImage = Icon(null, 124), ItemText = Text("", Theme.Number) };
        return Art("chest_card").With(card.ItemImage.At(0, 27), card.ItemText.Within(140).At(0, -69)).Object.Add(card);
    }

    /// <summary>A card that flips over as it is laid out.</summary>
    public static ChestCardItem ListedTemplate()
    {
        var card = Template();
        // The width grows from 0 while the height shrinks from 1.4, which reads as a turn. Both
        // end at ListedScale, the scale that SetParent also sets.
        var flip = new Clip("flip", 0.35f)
            .ScaleX(card, (0, 0), (0.35f, ListedScale, Ease.OutBack))
            .ScaleY(card, (0, 1.4f), (0.35f, ListedScale, Ease.OutQuad));
        return card.With(StarBurst(130), Sparkles(170, 210).Set(sparkles => sparkles.Rate = 2)).Shining().Playing(flip).Hidden();
    }

    /// <summary>
    /// A null type, which SetItemInfo passes when a prop has no config, ends at OtherPicture.
    /// </summary>
    public static int GetPropImageIndex(PropType? type) => type switch
    {
        PropType.FREE_BALL => FreeBallPicture,
        PropType.HAND => HandPicture,
        PropType.AIM_LINE => AimLinePicture,
        _ => OtherPicture,
    };

    public void Init(ChestPopView chestPopView)
    {
        (_chestPopView, _itemBg) = (chestPopView, Object.Require<Image>());
        if (_bgType == 0)
            _itemBg.ImageSizeFit(chestPopView.CardItemBgSprites[0]);
    }

    public void SetParent(SceneObject parent)
    {
        Object.SetParent(parent);
        Object.LocalScale = new(ListedScale, ListedScale, 1);
        // ListedTemplate leaves the card hidden, so it has to be switched on here.
        Object.Active = true;
    }

    public void SetItemInfo(ItemDataModel item)
    {
        _itemType = (int)item.type;
        ItemText.Text = $"× {item.count}";
        // A prop whose config says HAND gives index 1, "prop_hand". A cue shares the free ball's
        // picture, and an item type not listed here gives 3, "gift_box".
        ItemImage.Sprite = _chestPopView.CardItemSprite[item.type switch
        {
            ItemType.CUE => FreeBallPicture,
            ItemType.PROP => GetPropImageIndex(PropConfigAccessor.INSTANCE.GetConfig(item.id)?.type),
            ItemType.ENERGY => EnergyPicture,
            ItemType.COIN => CoinPicture,
            _ => OtherPicture,
        }];
    }
}
