/*
 * Shows a level's goals, deals its prop cards and reports how the player left. The view model
 * brings both the record and a map that is already loaded, so InitView can set everything up
 * without loading one. Start and close share the panelClickable check and the same pair of log
 * events, but only start lets the player keep the gifts.
 */
using PoolMOX.Game.Data;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Home;

/// <summary>The first version of the start pop-up: goals, cards and gifts, and no fee. The map does not open it.</summary>
public sealed class LevelStartPopView : PropCardViewBase
{
    private const float PairedGoalTilt = -15;

    public LocalisedText TitleText = null!;
    public LocalisedText PlayDescText1 = null!;
    public LocalisedText PlayDescText2 = null!;

    private readonly LogEventData_GoBattle eventData = new();
    private MapLevelModel _model = null!;
    private MapInfo _mapInfo;

    public static SceneObject Template() => Popup<LevelStartPopView>(view => view.CardDialog(
        isBoss: false,
        view.TitleText = LevelStartParts.Title(isBoss: false),
        [view.PlayDescText1 = Term(""), view.PlayDescText2 = Term("")],
        () => view.OnStartBtnClick().Forget(),
        view.OnCloseBtnClick));

    public async Flow OnStartBtnClick()
    {
        if (!panelClickable)
            return;
        // Must come before Close: OnClose in the base class reads it, and would otherwise take the
        // gifts off the level-start list.
        clearPropGift = false;
        Close();
        EventBus.Dispatch(EventBusConstant.Audio_BtnClick);
        await LevelEntry.GoBattle(_model, _mapInfo);
        // Reached only when GoBattle has finished; if that throws, neither event is sent.
        LogLeaving(LogEventData_GoBattle.go_battle, ButtonPlace.go_battle_button);
    }

    public void OnCloseBtnClick()
    {
        if (!panelClickable)
            return;
        EventBus.Dispatch(EventBusConstant.Audio_BtnClick);
        LogLeaving(LogEventData_GoBattle.close, ButtonPlace.close_button);
        Close();
    }

    protected override async Flow InitView()
    {
        var model = (LevelStartViewModel)ViewModel!;
        (_model, _mapInfo) = (model.levelModel, model.mapInfo);
        LevelEntry.ShowNumber(TitleText, _model);
        if (_model.BattleType != BattleType.Reward)
            CardInit(_model.PropConfigId);

        var passList = DynamicLevelUtil.GetLevelPassCondition(_mapInfo);
        Logger.Debug($">>> LevelStartPopView >> InitView > passList:{passList.Count}, levelIndex:{_model.LevelIndex}");
        // The left icon leans only when a second one stands beside it; a lone goal stays upright.
        if (passList.Count == 2)
            LeftImage.Object.Angle = PairedGoalTilt;
        await Run(ShowGoals(passList, [PlayDescText1, PlayDescText2], (text, term) => text.Term = term));
    }

    private void LogLeaving(string how, string btnName)
    {
        // Set before LogViewEvent, because Send copies clickButton into the event.
        eventData.clickButton = how;
        LogViewEvent();
        LogBtnClickEvent(btnName);
    }

    private void LogViewEvent() => eventData.Send(CardList, adPropList);

    private void LogBtnClickEvent(string btnName) => LevelEntry.LogButton(btnName, _mapInfo.type, _model.LevelIndex);
}
