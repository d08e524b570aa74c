/*
 * Explains one chest in a dialog that is first built with the star chest's picture and texts. On
 * opening, OnOpen copies the chest's type and target from the view model, and InitView then swaps
 * in the matching picture, title and description. Both the dialog's own click handler and the
 * button lead to OnContinueClick, which closes it.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>Shows a chest, and says what it takes to open it.</summary>
public sealed class ChestInfoPopView : ViewComp
{
    public LocalisedText Title = null!, Desc = null!;
    public Image ChestImage = null!;
    /// <summary>
    /// Index 0 is the star chest and 1 the crown chest.
    /// </summary>
    public List<Sprite> Sprites = [AssetStore.Get<Sprite>("chest_star_closed"), AssetStore.Get<Sprite>("chest_crown_closed")];

    private ChestType _chestType;
    private int _maxValue;

    public static SceneObject Template() => Popup<ChestInfoPopView>(view =>
        Dialog(view.Title = Term("Star_Chest"), Theme.Royal, view.OnContinueClick,
            Prizes.Showcase(320, Prizes.Light(680), view.ChestImage = Art(view.Sprites[0]).At(0, 26)),
            view.Desc = Term("Star_Chest_Des").Wrapped(),
            GoButton(Term("Continue"), view.OnContinueClick).Sounding()).CloseReported(ViewId.ChestInfoPopView));

    public void OnContinueClick() => Close();

    protected override void OnOpen()
    {
        // With no model, or one of another type, the two fields keep the values they had.
        if (ViewModel is ChestInfoViewModel model)
            (_chestType, _maxValue) = (model.chestType, model.maxValue);
        InitView();
    }

    private void InitView()
    {
        if (_chestType == ChestType.NORMAL)
            Describe(Sprites[0], "Star_Chest", "Star_Chest_Des");
        else if (_chestType == ChestType.LEGEND)
            Describe(Sprites[1], "Crown_Chest", "Crown_Chest_Des");
        // This runs for a type that matches neither branch too; the template's star texts then
        // stay.
        Desc.SetParameter("value", _maxValue);
    }

    private void Describe(Sprite picture, string title, string description)
    {
        ChestImage.ImageSizeFit(picture);
        (Title.Term, Desc.Term) = (title, description);
    }
}
