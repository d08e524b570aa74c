/*
 * Shows the saved settings and writes each change back at once, so closing has nothing to save.
 * OnOpen copies the saved values into the controls; a click then flips the value, moves the
 * switcher and logs the new state through Switch. The language is chosen on a screen of its own
 * and returns as a SelectedLangChanged event, which OnSelectedLang applies. Tapping the version
 * toggles the developer panel in a debug build.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using PoolMOX.Sdk;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>
/// The settings: music, sound, the side of the controls and the language; in a debug build, also the developer panel.
/// </summary>
public sealed partial class SettingView : ViewComp
{
    /// <summary>
    /// Appears only in the version line on screen; the version logged by OnBtnVersion goes without
    /// it.
    /// </summary>
    private const string BuildSuffix = " build20210803r1";
    private const int DeveloperCoins = 1000;

    public Label _langTxt = null!;
    public LocalisedText _verTxt = null!;

    /// <summary>Shows the side of the controls.</summary>
    public Switcher _shakeSwitcher = null!;

    public Switcher _bgmSwitcher = null!, _fxsSwitcher = null!;
    public SceneObject privacyButton = null!;

    /// <summary>The developer panel; empty outside a debug build.</summary>
    public SceneObject backDoor = null!;

    public Label? skipAdText;

    private static SystemTable Saved => DataBase.System;

    // A content update can replace the address, and other schemes would start programs or open local files.
    private static string? PrivacyPage =>
        Uri.TryCreate(Config.GetDefConfModel().PrivacyUrl, UriKind.Absolute, out var address)
            && address.Scheme is "http" or "https"
            ? address.AbsoluteUri
            : null;

    public void OnCloseBtnClick() => Close();

    /// <summary>
    /// The argument both flips the saved value and passes on the new one, so Switch shows and logs
    /// the state after the click.
    /// </summary>
    public void OnBtnBgm() => Switch(_bgmSwitcher, Saved.MusicOn = !Saved.MusicOn, ButtonPlace.setting_bgm_button, "bgm");

    public void OnBtnSound() => Switch(_fxsSwitcher, Saved.SoundOn = !Saved.SoundOn, ButtonPlace.setting_sound_button, "sound");

    public void OnBtnOperateArea() => Switch(
        _shakeSwitcher, Saved.IsOperateAreaInLeft = !Saved.IsOperateAreaInLeft,
        ButtonPlace.setting_left_operate_button, "isLeft");

    public void OnBtnShake() => Switch(_shakeSwitcher, Saved.ShakeOn = !Saved.ShakeOn, ButtonPlace.setting_shake_button, "shake");

    public void OnBtnPrivacy()
    {
        // The address is read and checked again at the click, so nothing opens if it no longer
        // passes.
        if (PrivacyPage is { } page)
            App.OpenUrl(page);
    }

    public void OnBtnLang() => UIController.Open(ViewId.LanguageView).Forget();

    public void OnBtnVersion()
    {
        EventManager.INSTANCE.LogButtonClick(
            ButtonPlace.setting_version_button, ViewId.SettingView, $"version = {VersionUtil.Version}");
        EventBus.Dispatch(EventBusConstant.Audio_BtnClick);
        // The tap has been logged and sounded by now, in whichever build; only the panel is kept
        // to debug builds.
        if (!VersionUtil.isDebugVersion)
            return;
        backDoor.Active = !backDoor.Active;
        // The caption is brought up to date only on opening, as it cannot be seen while the panel
        // is hidden.
        if (backDoor.Active)
            RefreshSkipAd();
    }

    public void OnAddCoinClick() => DataBase.Item.IncreaseCoin(DeveloperCoins);

    public void OnSkipAdClick()
    {
        Saved.SkipAd = !Saved.SkipAd;
        RefreshSkipAd();
    }

    public void OneKeyUnlockAll()
    {
        DataBase.Battle.OneKeyUnlockAll();
        App.Quit();
    }

    public void OnNormalBoxClick() => OpenChest(ChestPopView.OPEN_CHEST_TYPE_NORMAL);

    public void OnLegendBoxClick() => OpenChest(ChestPopView.OPEN_CHEST_TYPE_LEGEND);

    protected override void OnOpen()
    {
        _verTxt.SetParameter("number", VersionUtil.Version + BuildSuffix);
        _langTxt.Text = Localiser.DisplayName(Localiser.Language);
        // No animation here, because the switchers are taking their saved positions and nobody has
        // clicked.
        _shakeSwitcher.SetSwitched(Bit(Saved.IsOperateAreaInLeft), animating: false);
        _bgmSwitcher.SetSwitched(Bit(Saved.MusicOn), animating: false);
        _fxsSwitcher.SetSwitched(Bit(Saved.SoundOn), animating: false);
        // Hides the button when the configured address is missing, relative or not a web address.
        privacyButton.Active = PrivacyPage is not null;
        backDoor.Active = false;
        // Has to be in place before the language screen opens, since that screen only announces a
        // choice.
        Event.Register<string>(EventBusConstant.SelectedLangChanged, OnSelectedLang);
    }

    private static int Bit(bool isOn) => isOn ? 1 : 0;

    private static void Switch(Switcher switcher, bool isOn, string button, string setting)
    {
        switcher.SetSwitched(Bit(isOn), animating: true);
        EventManager.INSTANCE.LogButtonClick(button, ViewId.SettingView, $"{setting} = {Bit(isOn)}");
    }

    private static void OpenChest(int type) =>
        UIController.Open(ViewId.ChestPopView, new ChestViewModel { openChestType = type }).Forget();

    private void OnSelectedLang(string langCode)
    {
        // Sets the language itself; the row marks in LanguageView compare against this value.
        Localiser.Language = langCode;
        _langTxt.Text = Localiser.DisplayName(langCode);
    }

    private void RefreshSkipAd()
    {
        // The caption reads "skip ads: on" or "off". The label is null where no developer panel
        // was built, and then only the ad manager is refreshed.
        skipAdText?.Text = $"跳过广告:{(Saved.SkipAd ? "开" : "关")}";
        AdMgr.RefreshAdMgr();
    }
}
