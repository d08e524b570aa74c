/*
 * Builds the settings dialog and fills the view's fields on the way. Each row comes from Setting,
 * which puts a switcher or button beside an icon and a caption; the clicks go to handlers in the
 * view's other half. The switcher positions, version number and language name are left for OnOpen
 * to fill in. The developer panel is made only in a debug build, inside a group that exists in
 * either case, so backDoor can be used without a null check.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Framework.Utilities;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Settlement;

public sealed partial class SettingView
{
    public static SceneObject Template() => Popup<SettingView>(view => Layer(
        Dialog(Term("Setting_Title"), Theme.Second, view.OnCloseBtnClick,
            Column(Theme.SmallGap,
                Setting("glyph_music", "Setting_Music", view._bgmSwitcher = OnOff(view.OnBtnBgm)),
                Setting("glyph_sound", "Setting_Sound", view._fxsSwitcher = OnOff(view.OnBtnSound)),
                Setting("glyph_side", "Setting_Side",
                    view._shakeSwitcher = Switcher.Template("Setting_Left", "Setting_Right", view.OnBtnOperateArea)),
                Setting("glyph_language", "Setting_Language",
                    TextButton(Theme.Go, new(264, 76), view.OnBtnLang, view._langTxt = Text(""))
                        .Reported(ButtonName.setting_language_button, ViewId.SettingView))),
            view.privacyButton = TextButton(Theme.Second, new(Theme.ButtonWidth, 76), view.OnBtnPrivacy, Term("Setting_Privacy"))
                .Reported(ButtonName.setting_privacy_button, ViewId.SettingView).Object,
            Tappable(Space(Theme.ContentWidth, 40).With(view._verTxt = Term("Setting_Version", Theme.Note)), view.OnBtnVersion))
        .CloseReported(ViewId.SettingView),
        view.backDoor = Group(VersionUtil.isDebugVersion ? view.DeveloperPanel() : null).At(Anchor.Bottom, 0, 140).Hidden()));

    private static Switcher OnOff(Action onClick) => Switcher.Template("Setting_On", "Setting_Off", onClick);

    /// <summary>
    /// Icon and caption are placed from the left edge, the control from the right. The caption
    /// pivots on its left side, so it starts at 82 and ends by 254 whatever its length in a
    /// language.
    /// </summary>
    private static Image Setting(string glyph, string term, ISceneNode control) => Well(Theme.ContentWidth, 104).With(
        Icon(glyph, 54).Tinted(Theme.Ad).At(Anchor.Left, 44, 0),
        Term(term, Theme.Body with { Color = Theme.Ink }).Within(172).Pivoted(Anchor.Left).At(Anchor.Left, 82, 0),
        control.At(Anchor.Right, -146, 0));

    private static Button Cheat(Label caption, Action onClick) =>
        TextButton(Theme.Muted, new(216, 76), onClick, caption).Sounding(0);

    /// <summary>
    /// Also sets skipAdText, which therefore stays null outside a debug build. Its caption is blank
    /// until RefreshSkipAd fills it as the panel opens.
    /// </summary>
    private Image DeveloperPanel() => Plate(720, 220).Blocking().With(Column(Theme.SmallGap,
        Row(Theme.SmallGap,
            Cheat(Text($"+{DeveloperCoins} coins"), OnAddCoinClick),
            Cheat(Text("Star chest"), OnNormalBoxClick),
            Cheat(Text("Crown chest"), OnLegendBoxClick)),
        Row(Theme.SmallGap, Cheat(skipAdText = Text(""), OnSkipAdClick), Cheat(Text("Unlock, quit"), OneKeyUnlockAll))));
}
