/*
 * Runs a lucky-shot session as a loop of events. Opening starts ShowRings, which lights the rings
 * and then opens the start offer. A play started from the offer arrives as
 * UIBattleLuckyShotGameStart and unlocks the controls, which then follow the battle's state. When
 * the reward is collected, UIBattleRefreshLuckyShotData starts Refresh, which restarts the battle
 * and goes through ShowRings again. The flags _gameStart, _canGoHome and _lastIsFree carry the
 * stage of the loop between these handlers.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Settlement;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The screen over the lucky shot's table. It runs the loop: show the rings, offer a play, set up again.</summary>
public sealed class LuckyShotBattlePanel : ViewComp
{
    private const int RingsDelayMilliseconds = 300, OfferDelayMilliseconds = 700;

    public PowerSlider powerSlider = null!;
    public DegreeRotate degreeRotate = null!;
    public Button spinButton = null!;

    /// <summary>It leads home.</summary>
    public Button pauseButton = null!;

    public LocalisedText resultText = null!;
    public RingPrizes prizes = null!;

    private BattleLuckyShot _battle = null!;
    /// <summary>
    /// _gameStart holds from the start of a play until the next refresh, _canGoHome from the time
    /// the offer has opened until that refresh. _lastIsFree tells the next offer to open on the
    /// free card and turn over.
    /// </summary>
    private bool _gameStart, _lastIsFree, _canGoHome;

    private CueController Cue => _battle.physicScene.cueController;

    public static SceneObject Template() => Overlay<LuckyShotBattlePanel>(view => Layer(
        EdgeBar(Anchor.Top, Theme.HudBarHeight),
        EdgeBar(Anchor.Bottom, Theme.HudBarHeight),
        view.prizes = RingPrizes.Strip().At(Anchor.Top, -42, -58),
        view.pauseButton = RoundButton("glyph_home", view.OnPauseButtonClick, size: 68).Sounding(ShotControls.ClickRestSeconds)
            .At(Anchor.TopRight, -46, -56),
        ResCoinUI.Template(width: 150).At(Anchor.BottomLeft, 98, 70),
        view.powerSlider = PowerSlider.Template(),
        view.degreeRotate = DegreeRotate.Template(),
        view.spinButton = SpinButton.Template(view.OnSpinButtonClick).Sounding(ShotControls.ClickRestSeconds),
        view.resultText = Term("", Theme.Banner).Within(660).PoppingUp().Hidden()));

    public void OnSpinButtonClick() =>
        UIController.Open(ViewId.SpinView, new SpinViewModel { spin = Cue.currentShotInfo.Spin.XY() }).Forget();

    /// <summary>
    /// The button stays enabled while no play has begun, so _canGoHome is what turns away a click
    /// made before the offer is open. The offer under the table is a view of its own and has to be
    /// closed here as well.
    /// </summary>
    public void OnPauseButtonClick()
    {
        if (!_canGoHome)
            return;
        UIController.Close(ViewId.LuckyShotFreeBottomPopView);
        GameManager.Instance.GoHome(isOpenNextLevel: false).Forget();
    }

    protected override void OnOpen()
    {
        _battle = (BattleLuckyShot)((LuckyShotViewModel)ViewModel!).battle;
        _lastIsFree = DataBase.User.HasFreeLuckyShotToday;
        Subscribe();
        Run(ShowRings(tableBuild: Flow.Done));
        InitView();
        UIInteractable(false);
        if (DataBase.System.IsOperateAreaInLeft)
            powerSlider.SetOperateAreaInLeft();
    }

    private void Subscribe()
    {
        Event.Register<BattleState>(EventBusConstant.BattleStateChange, OnEnterBattleState);
        Event.Register<bool>(EventBusConstant.BattleWhiteBallPosValidChange, RefreshSlider);
        // The event's own value is ignored: RefreshSlider reads aimAble from the cue, and needs
        // only the ball's validity from here.
        Event.Register<bool>(EventBusConstant.UIBattleAimAbleChange,
            _ => RefreshSlider(_battle.physicScene.WhiteBall.IsPositionValid));
        Event.Register<FoulState>(EventBusConstant.BattleFoulState, GameTipsManager.INSTANCE.ShowBattleFoulTips);
        Event.Register<string>(EventBusConstant.UIBattleShootResult, OnShootResult);
        Event.Register(EventBusConstant.UIBattleLuckyShotGameStart, OnGameStart);
        Event.Register(EventBusConstant.UIBattleRefreshLuckyShotData, () => Run(Refresh()));
    }

    private void InitView() => prizes.Show(DataBase.User.HasFreeLuckyShotToday);

    /// <summary>
    /// The rings wait for the 300 ms and for the table, whichever ends later. With a restart
    /// already under way that takes 500 ms, they show at about 500 and the offer opens at about
    /// 1200; with one of 100 ms, at about 300 and 1000.
    /// </summary>
    private async Flow ShowRings(Flow tableBuild)
    {
        await Wait.Milliseconds(RingsDelayMilliseconds);
        await tableBuild;
        _battle.physicScene.table.rings.ShowRings();
        await Wait.Milliseconds(OfferDelayMilliseconds);
        resultText.SetActive(false);
        await UIController.Open(ViewId.LuckyShotStartPopView, new LuckyShotStartViewModel { isRotateCard = _lastIsFree });
        _canGoHome = true;
    }

    private async Flow Refresh()
    {
        _gameStart = _canGoHome = false;
        if (DataBase.User.RewardAllGet())
            DataBase.User.ClearLuckyShotPosRecord();

        // Blocks are not counted: a restart begins by lifting any, and the card that turns has set its own by the end.
        var restart = _battle.RestartBattle();
        CameraManager.Instance.BlockInput(true);
        try
        {
            await Run(ShowRings(restart));
        }
        finally
        {
            // If the offer is missing, the pattern fails and input is unblocked. If its card is
            // turning, the block stays, and the card lifts it when the turn ends.
            var offer = UIController.Instance.GetView<LuckyShotStartPopView>(ViewId.LuckyShotStartPopView);
            CameraManager.Instance.BlockInput(offer is { IsTurning: true });
        }

        InitView();
        SetPauseButtonVisiable(true);
        // Cleared only after ShowRings has passed it to the offer. A session that opens with a
        // free play thus turns the card at the first offer after that play is used, and later
        // offers open straight on the ad card.
        _lastIsFree = false;
    }

    private void OnGameStart()
    {
        _gameStart = true;
        // The battle keeps the kind of play as it stands at the start, and the reward is later
        // worked out from such a flag.
        _battle.isFree = DataBase.User.HasFreeLuckyShotToday;

        // The free play may have come back while the offer was open.
        InitView();
        UIInteractable(true);
        Cue.SetAimAble(true);
        EventManager.INSTANCE.LogLuckyShootCount(1);
    }

    /// <summary>
    /// Start is skipped, and once every ring is won the controls keep their last setting. Otherwise
    /// they work only in RoundStart of a play that has begun.
    /// </summary>
    private void OnEnterBattleState(BattleState state)
    {
        if (state != BattleState.Start && !DataBase.User.RewardAllGet())
            UIInteractable(state == BattleState.RoundStart && _gameStart);
    }

    private void OnShootResult(string text)
    {
        resultText.Term = text;
        resultText.SetActive(true);
    }

    private void UIInteractable(bool interactable)
    {
        spinButton.Interactable = interactable;
        SetPauseButtonVisiable(interactable);
        ShotControls.SetAvailable(powerSlider, degreeRotate, interactable);
    }

    /// <summary>
    /// Before a play the button is enabled even for false; during one it follows the argument, so
    /// it goes off while the balls roll.
    /// </summary>
    private void SetPauseButtonVisiable(bool visible) => pauseButton.Interactable = visible || !_gameStart;

    private void RefreshSlider(bool cueBallIsValid) =>
        powerSlider.SetInteractable(Cue.intracable && cueBallIsValid && Cue.aimAble);
}
