/*
 * Fills a pop-up from the MapInfo in its view model and sends the player into that level. Template
 * builds the dialog and keeps in the view's fields the parts that change; OnOpen then takes the
 * level, and InitView writes its limit and coin payout into them. Both click handlers close the
 * pop-up and log the level's index, so they rely on OnOpen having run; only the start button goes
 * on to the battle.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Home;

/// <summary>Shows a reward level's limit and what each pot pays, and starts the level. It costs nothing.</summary>
public sealed class RwLevelStartPopView : ViewComp
{
    /// <summary>
    /// Places in Sprites, which Template fills in this same order, so the two must change together.
    /// </summary>
    private const int StrokeIcon = 0, TimeIcon = 1;

    public Label TitleText = null!, LimitText = null!, BallAmountText = null!, CoinsText = null!, DescText = null!;
    public Image LimitImage = null!;
    public List<Sprite> Sprites = [];

    private MapInfo _mapInfo;

    public static SceneObject Template() => Popup<RwLevelStartPopView>(view =>
    {
        view.Sprites = [AssetStore.Get<Sprite>("icon_cue"), AssetStore.Get<Sprite>("icon_clock")];
        view.TitleText = Term("RwLevelStart_Title").Object.Require<Label>();
        return Dialog(view.TitleText, Theme.Royal, view.OnCloseBtnClick,
            Well(Theme.ContentWidth, 240).Having(new Mask { CornerRadius = 24 })
                .With(Rays(620), Glow(340), Icon("coins_large", 220), Sparkles(340, 180)),
            Card(Theme.ContentWidth, 104).With(Row(Theme.SmallGap,
                Icon("icon_ball_1", 64),
                view.BallAmountText = Text("× 1  =", Theme.Heading),
                Icon("icon_gold", 68),
                view.CoinsText = Text("0", Theme.Heading)).At(0, 4)),
            Card(Theme.ContentWidth, 104).With(Row(Theme.SmallGap,
                view.LimitImage = Icon("icon_cue", 68),
                view.LimitText = Text("∞", Theme.Heading).Within(420)).At(0, 4)),
            view.DescText = Term("RwLevelStart_Des").Wrapped().Object.Require<Label>(),
            GoButton(Term("Level_Start_Play"), view.OnStartBtnClick).Shining().Sounding())
            .Set(dialog => dialog.CloseButton!.Sounding());
    });

    public void OnCloseBtnClick()
    {
        LogClick(ButtonPlace.close_button);
        Close();
    }

    public void OnStartBtnClick()
    {
        Close();
        LogClick(ButtonPlace.go_battle_button);
        DataBase.Battle.CurrentPlayLevelIndex = _mapInfo.index;
        GameManager.Instance.GoBattle(_mapInfo).Forget();
    }

    protected override void OnOpen()
    {
        _mapInfo = ((RwLevelStartViewModel)ViewModel!).mapInfo;
        Logger.Guard(InitView);
    }

    private void InitView()
    {
        // With neither limit enabled, the cue icon and ∞ from Template stay. With both, the time
        // limit is written last and replaces the stroke limit.
        if (_mapInfo.shootLimitEnabled)
            ShowLimit("CUE STEPS:", $"{_mapInfo.shootLimit}", StrokeIcon);
        if (_mapInfo.timeLimitEnabled)
            ShowLimit("TIMES:", TimeUtils.SecondFormatMmSs(_mapInfo.timeLimit), TimeIcon);
        CoinsText.Text = $"{_mapInfo.ballCoins}";
        // Comes after the new texts, so that the group around them is laid out with their final
        // content.
        DescText.Object.Parent!.Require<LayoutGroup>().Rebuild();
    }

    private void ShowLimit(string term, string limit, int icon)
    {
        // No space is added after the translated term: if it comes back unchanged, a limit of 12
        // strokes reads "CUE STEPS:12".
        LimitText.Text = Localiser.Translate(term) + limit;
        LimitImage.Sprite = Sprites[icon];
    }

    private void LogClick(string button) =>
        EventManager.INSTANCE.LogButtonClick(button, ViewId.RwLevelStartPopView, $"Reward_{_mapInfo.index}");
}
