/*
 * Builds the dialog of the second version: the offered prop in a well, and below it the start
 * button with its fee. The builders store the parts in the view's fields, and the pictures and
 * texts left empty here are filled in by InitView when the pop-up opens.
 */
using static PoolMOX.Game.UI.Home.LevelStartParts;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Home;

public sealed partial class LevelStartPopViewV2
{
    public static SceneObject Template(bool isBoss) => Popup<LevelStartPopViewV2>(view =>
        StartDialog(isBoss, view.TitleText = Title(isBoss), view.OnCloseBtnClick,
            view.Offer(),
            view.StartButton = FeeButton(view.FeeText = Text(""), view.OnStartBtnClick)
                .With(view.Energy().At(Anchor.TopRight, -16, -4))).CloseSounding());

    private Image Offer()
    {
        // The order is that of AdPicture (0) and CoinPicture (1), which index this list.
        PaySprites = [AssetStore.Get<Sprite>("icon_ad"), AssetStore.Get<Sprite>("icon_gold")];
        // The tick starts hidden in almost the same spot as the pay button; SetGetPropState swaps
        // the two once the prop is taken.
        return Well(Theme.ContentWidth, 420).With(
            GetPropBg = Group(Rays(280).At(0, 108), Icon("icon_check", 84).At(0, -146)).Hidden(),
            Icon("prop_extension_line", 160).At(0, 108),
            Term("Prop_ExtensionLine_Name", Theme.Heading).At(0, -2),
            DescText = Term("Prop_ExtensionLine_Des", Theme.Note).Sized(480, 68).Wrapped().At(0, -62),
            PayBtn = TextButton(Theme.Second, new(270, 84), OnPayBtnClick, PayImage = Icon(null, 46), PayText = Term(""))
                .Sounding(ClickRest).At(0, -148).Object);
    }

    // Levels cost no energy, so this stays hidden.
    private SceneObject Energy()
    {
        (energyNormal, energySelected) = (AssetStore.Get<Sprite>("icon_energy"), AssetStore.Get<Sprite>("energy_pack"));
        energyLayout = Row(0, energyImage = Art(energyNormal), energyText = Text("1", Theme.Title)).Scaled(0.6f).Hidden().Rect;
        return energyLayout.Object;
    }
}
