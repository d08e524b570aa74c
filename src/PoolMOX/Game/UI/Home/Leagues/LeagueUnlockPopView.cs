/*
 * Shows the unlocked league's name and badge, then hands over to the map. OnOpen takes the league
 * and the map from the view model, and both buttons end in OnOkBtnClick, which closes the pop-up
 * and starts the map's unlock.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Presentation;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Home;

/// <summary>Announces a new league. Dismissing it starts the unlock on the map.</summary>
public sealed class LeagueUnlockPopView : ViewComp
{
    public Image BadgeImage = null!;
    public LocalisedText NameText = null!;
    public LocalisedText ContentText = null!;

    private LeagueUnlockViewModel? _model;

    // It opens while the home screen holds all input.
    public static SceneObject Template() => Popup<LeagueUnlockPopView>(view => Group(
        Dialog(Term("League_Unlock_Title"), view.OnCloseBtnClick,
            Space(Theme.ContentWidth, 300).With(
                Rays(440), Glow(340), view.BadgeImage = Icon("hz_junior_1", 280).Shining(), Sparkles(400, 280)),
            view.NameText = Term("", Theme.Banner with { Size = 56 }),
            view.ContentText = Term("League_Unlock_Text").Wrapped(),
            GoButton(Term("League_Unlock_Ok"), view.OnOkBtnClick).Sounding()).CloseSounding(),
        Confetti().At(0, 200))).AlwaysClickable();

    public void OnOkBtnClick()
    {
        Close();
        RefreshScrollView();
    }

    /// <summary>
    /// Closing counts as consent, so the unlock on the map is not skipped.
    /// </summary>
    public void OnCloseBtnClick() => OnOkBtnClick();

    protected override void OnOpen()
    {
        _model = ViewModel as LeagueUnlockViewModel;
        Run(InitView());
    }

    private async Flow InitView()
    {
        // Without a model the pop-up keeps its template's badge and an empty name, and dismissing
        // it merely closes it.
        if (_model?.model is not { } league)
            return;
        NameText.Term = league.LeagueName ?? "";
        // The name is set before the wait for the badge. If no badge is found, the template's
        // picture stays.
        BadgeImage.Sprite = await ResourceManager.LoadBadgeByLeagueIndex(league.LeagueIndex) ?? BadgeImage.Sprite;
    }

    private void RefreshScrollView() => _model?.scrollView.Run(_model.scrollView.UnlockNewLeague());
}
