using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>A pop-up about one prop, under its name, picture and description.</summary>
public abstract class PropPopup : ViewComp
{
    public LocalisedText nameText = null!, descriptionText = null!;
    public Image iconImage = null!;
    public Button closeBtn = null!;

    private SpriteObject? spriteObj;

    protected PropConfigModel propConfig { get; set; } = null!;

    protected static LineLayout UnitPrice(Label price) =>
        Row(Theme.SmallGap, Term("Prop_PriceEach"), Icon("icon_gold", 48), price);

    /// <summary>How many the player owns, once the parameter "value" is set.</summary>
    protected static LocalisedText OwnedCount() => Term("Prop_Owned", Theme.Heading with { Size = 32 });

    protected DialogFrame Frame(ViewId id, params ISceneNode[] content) =>
        Dialog(nameText = Term(""), Theme.Royal, Close, [Showcase(), descriptionText = Term("").Wrapped(), .. content])
            .CloseReported(id).Set(dialog => closeBtn = dialog.CloseButton!);

    /// <summary>The frame of the undo, which has no row in the props' table.</summary>
    protected DialogFrame UndoFrame(ViewId id, params ISceneNode[] content) => Frame(id, content).Set(_ =>
    {
        (nameText.Term, descriptionText.Term) = ("RollBack_Name", "RollBack_Des");
        iconImage.Sprite = AssetStore.Get<Sprite>("daoju_0");
    });

    protected void ShowProp()
    {
        SpriteManager.SetSpriteAutoSizeAsync(iconImage, spriteObj = SpriteManager.GetPropSprite(propConfig));
        (nameText.Term, descriptionText.Term) = (propConfig.name, propConfig.description);
    }

    /// <summary>Answers false, for a check to return.</summary>
    protected bool CloseWithError(string error)
    {
        Logger.Error(error);
        Close();
        return false;
    }

    protected override void OnDestroy() => spriteObj?.Release();

    private Image Showcase() => Well(Theme.ContentWidth, 230).With(
        Layer(Rays(520)).Stretched(4).Having(new Mask { CornerRadius = 22 }),
        iconImage = Icon(null, 128).Scaled(1.4f),
        Sparkles(360, 170));
}
