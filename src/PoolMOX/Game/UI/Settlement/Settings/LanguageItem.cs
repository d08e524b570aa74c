/*
 * Shows one language as a row that can be tapped and marks it when it is the current one. Init
 * ties the row to a code; after that the mark comes from comparing that code with
 * Localiser.Language. A tap only logs, sounds and dispatches the code, so the row's own look
 * changes when its list calls RefreshSelected.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>One language to choose.</summary>
public sealed class LanguageItem : Component
{
    private const float Height = 96;
    private static readonly Color Unselected = Color.Hex(0xF6D88A);

    public Label langText = null!;
    public string langCode = "";
    public SceneObject _selectedNode = null!;

    public static LanguageItem Template()
    {
        var item = new LanguageItem();
        // The gold card has the row's full size and comes before the label, so it covers the dusk
        // card and leaves the name readable.
        var row = Card(Theme.ContentWidth, Height, Theme.Dusk).With(
            item._selectedNode = Card(Theme.ContentWidth, Height, Theme.Gold)
                .With(Icon("icon_check", 60).At(Anchor.Right, -56, 4)).Object,
            item.langText = Text("", Theme.Heading with { Color = Color.White }).Within(360).At(0, 4));
        return Tappable(row, item.OnItemClick).Object.Add(item);
    }

    public void Init(string code)
    {
        (langCode, langText.Text) = (code, Localiser.DisplayName(code));
        RefreshSelected();
    }

    public void RefreshSelected() => SetSelected(langCode == Localiser.Language);

    /// <summary>
    /// Black reads on the gold card, the pale yellow on the dusk one.
    /// </summary>
    public void SetSelected(bool value) => (_selectedNode.Active, langText.Color) = (value, value ? Color.Black : Unselected);

    public void OnItemClick()
    {
        EventManager.INSTANCE.LogButtonClick(ButtonPlace.language_item_button, ViewId.LanguageView, $"langCode = {langCode}");
        EventBus.Dispatch(EventBusConstant.Audio_BtnClick);
        EventBus.Dispatch(EventBusConstant.SelectedLangChanged, langCode);
    }
}
