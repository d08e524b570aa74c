/*
 * Offers a boss with its goals and prop cards. Opening goes through the base class, which admits
 * one card pop-up at a time and then runs InitView. That takes the record from the view model,
 * loads the map, and only then deals the cards and shows the goals. Both buttons ignore taps while
 * a chosen card turns.
 */
using PoolMOX.Game.Data;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Home;

/// <summary>The first version of a boss's start pop-up; starting only saves the boss. The map does not open it.</summary>
public sealed class BossLevelStartPopView : PropCardViewBase
{
    public Label TitleText = null!;
    public Label PlayDescText1 = null!;
    public Label PlayDescText2 = null!;

    private MapLevelModel _model = null!;
    private MapInfo _mapInfo;

    /// <summary>
    /// StartButton is assigned while CardDialog runs, so its sound can only be added afterwards, in
    /// Set.
    /// </summary>
    public static SceneObject Template() => Popup<BossLevelStartPopView>(view => view.CardDialog(
        isBoss: true,
        view.TitleText = Text(""),
        [view.PlayDescText1 = Text(""), view.PlayDescText2 = Text("")],
        view.OnStartBtnClick,
        view.OnCloseBtnClick).CloseSounding().Set(_ => view.StartButton.Sounding()));

    public void OnStartBtnClick()
    {
        if (!panelClickable)
            return;
        Close();
        DataBase.Battle.UpdateBossLevelRecord(_model.LevelIndex, _model);
    }

    public void OnCloseBtnClick()
    {
        if (panelClickable)
            Close();
    }

    protected override async Flow InitView()
    {
        _model = ((BossLevelStartViewModel)ViewModel!).levelModel;
        await InitMapInfo();
        // Closed while the map was loading: gifts given now would never be taken back.
        if (OPEN_VIEW != this)
            return;
        TitleText.Text = $"Level {_model.LevelIndex}";
        var passList = DynamicLevelUtil.GetLevelPassCondition(_mapInfo);
        Logger.Debug($">>> LevelStartPopView >> InitView > passList:{passList.Count}");
        // A reward level gets neither cards nor gifts dealt.
        if (_model.BattleType != BattleType.Reward)
            CardInit(_model.PropConfigId);
        await Run(ShowGoals(passList, [PlayDescText1, PlayDescText2], (text, term) => text.Text = Localiser.Translate(term)));
    }

    /// <summary>
    /// The saved record's figures replace the loaded map's on the copy that "with" makes; a field
    /// not listed keeps the map's own value.
    /// </summary>
    private async Flow InitMapInfo() => _mapInfo = await MapLoader.LoadMapInfo(_model.LevelId) with
    {
        hp = _model.Hp,
        mapLv = _model.LevelLv,
        shootLimit = _model.ShootLimit,
        timeLimit = _model.TimeLimit,
        type = _model.BattleType,
        index = _model.LevelIndex,
    };
}
