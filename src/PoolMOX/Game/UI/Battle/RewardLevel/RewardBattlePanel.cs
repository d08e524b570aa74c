using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;
using PoolMOX.Sdk;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The screen over the table in a reward level: its limit, the takings, and the shot's controls.</summary>
public sealed partial class RewardBattlePanel : ViewComp
{
    private const int CoinsInFlight = 2;
    private static readonly Vector3 TipRise = new(0, 0.75f, 0);

    public PowerSlider powerSlider = null!;
    public DegreeRotate degreeRotate = null!;
    public Button spinButton = null!, pauseButton = null!;
    public Label ballNumLabel = null!, coinNumLabel = null!;
    public Image coinImage = null!;
    public Label timeLeftLabel = null!, stepLeftLabel = null!;
    public SceneObject stepLimitePanel = null!, timeLimitePanel = null!;

    /// <summary>The latest pot's coins. A flight removes itself when it is over, so each pot gets its own.</summary>
    public ParticleFlyToTarget? coinfx;

    private MapInfo mapInfo;
    private BattleRewardGold battle = null!;

    public void OnSpinButtonClick()
    {
        var spin = battle.physicScene.cueController.currentShotInfo.Spin.XY();
        UIController.Open(ViewId.SpinView, new SpinViewModel { spin = spin }).Forget();
    }

    public void OnCueButtonClick()
    {
        EventManager.INSTANCE.LogButtonClick(ButtonPlace.cue_button, ViewId.RewardBattlePanel, "");
        EventBus.Dispatch(EventBusConstant.Audio_BtnClick);
    }

    public void OnPauseButtonClick() => UIController.Open(ViewId.PauseView, new BattleViewModel { battle = battle }).Forget();

    protected override void OnOpen()
    {
        Event.Register<BattleState>(EventBusConstant.BattleStateChange, OnEnterBattleState);
        Event.Register<BallBase, Pocket>(EventBusConstant.BattlePocketBall, OnPocketBall);
        Event.Register<bool>(EventBusConstant.BattleWhiteBallPosValidChange, onWhiteBallPosValidchange);
        Event.Register<int>(EventBusConstant.BattleTimeTick, OnTimeTick);

        var model = (BattlePanelModel)ViewModel!;
        (mapInfo, battle) = (model.mapInfo, (BattleRewardGold)model.battle);
        timeLimitePanel.Active = mapInfo.timeLimitEnabled;
        stepLimitePanel.Active = !mapInfo.timeLimitEnabled;
        OnTimeTick(battle.timeLeft);
        OnUpdateStep();
        ShowTakings();
        if (DataBase.System.IsOperateAreaInLeft)
            powerSlider.SetOperateAreaInLeft();
    }

    private void OnEnterBattleState(BattleState state)
    {
        if (state == BattleState.Start)
            return;
        var isAiming = spinButton.Interactable = state == BattleState.RoundStart;
        ShotControls.SetAvailable(powerSlider, degreeRotate, isAiming);
        OnUpdateStep();
    }

    // A round is announced before its shot is counted off, so the label includes the shot being aimed.
    private void OnUpdateStep() => stepLeftLabel.Text = $"{Math.Max(battle.shootLeft, 0)}";

    private void OnTimeTick(int timeLeft) => timeLeftLabel.Text = $"{timeLeft}";

    private void onWhiteBallPosValidchange(bool isValid) => powerSlider.SetInteractable(isValid);

    private void OnPocketBall(BallBase ball, Pocket pocket)
    {
        Run(ShowTakingsOnceCounted());
        var from = CameraManager.TableToUI(pocket.Object.Position);
        coinfx = new Template(CoinFlight).Instantiate<ParticleFlyToTarget>();
        coinfx.burst(CoinsInFlight, from, coinImage.Object.Position);
        GameTipsManager.INSTANCE.ShowCoinNumTips(battle.currentMapInfo.ballCoins, from, from + TipRise, Object);
    }

    // The bus tells of a pot before the battle hears of it.
    private async Flow ShowTakingsOnceCounted()
    {
        await Wait.EndOfFrame();
        ShowTakings();
    }

    private void ShowTakings() => (ballNumLabel.Text, coinNumLabel.Text) = ($"{battle.pocketBallCount}", $"{battle.coin}");
}
