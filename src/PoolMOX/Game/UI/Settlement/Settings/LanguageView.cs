/*
 * Opens with the current language in the heading and a row for each code, and follows the choice
 * while it is open. A tapped row dispatches SelectedLangChanged, which comes back here to renew
 * heading and marks. The subscription lasts from OnOpen to OnClose.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>Lists the languages and announces the one that is tapped. The settings beneath it make the change.</summary>
public sealed class LanguageView : ViewComp
{
    public Label _selectedLangTxt = null!;
    public LanguageList _listView = null!;

    public static SceneObject Template() => Popup<LanguageView>(view =>
        Dialog(Term("Setting_Language"), Theme.Second, view.Close,
            Row(Theme.SmallGap, Icon("glyph_language", 54).Tinted(Theme.Ad), view._selectedLangTxt = Text("", Theme.Heading)),
            view._listView = Column(Theme.SmallGap).Object.Add<LanguageList>(),
            GoButton(Term("Setting_Done"), view.Close).Sounding()).CloseReported(ViewId.LanguageView));

    public void Init()
    {
        // The list is still empty, so this sets only the heading; the rows mark themselves in
        // their own Init.
        SetSelectedLang(Localiser.Language);
        _listView.SetItems(Localiser.Codes);
        AddEvent();
    }

    public void SetSelectedLang(string langCode)
    {
        _selectedLangTxt.Text = Localiser.DisplayName(langCode);
        // The marks follow Localiser.Language, not langCode, so the language must have been
        // changed before this runs. SettingView registers its handler for that on opening, before
        // its button can lead here.
        _listView.RefreshSelected();
    }

    public void OnSelectedLang(string langCode) => SetSelectedLang(langCode);

    public void AddEvent() => EventBus.Subscribe<string>(EventBusConstant.SelectedLangChanged, OnSelectedLang);

    public void RemoveEvent() => EventBus.Unsubscribe<string>(EventBusConstant.SelectedLangChanged, OnSelectedLang);

    protected override void OnOpen() => Init();

    protected override void OnClose() => RemoveEvent();
}
