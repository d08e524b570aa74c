/*
 * Builds the pause pop-up and carries out its choices. OnOpen takes the battle from the view model
 * and either closes at once or claims OPEN_VIEW and makes the buttons live through clickable.
 * Continue and Home then close the pop-up, and Replay hands Close to GameManager. A battle that
 * finishes meanwhile takes the same path as Continue, and OnClose gives OPEN_VIEW up again.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>Offers to go on with the battle, to replay it for its fee, or to leave it. The battle runs on behind it.</summary>
public sealed class PauseView : ViewComp
{
    private const float ButtonWidth = 460;

    private static readonly HostLocal<PauseView?> Opened = new();

    public Button continueButton = null!, replayButton = null!, homeButton = null!;
    public Label feeLabel = null!;

    private BattleLogicBase battle = null!;
    /// <summary>
    /// False until OnOpen accepts the screen, so a pop-up that is turned away ignores taps as it
    /// closes. Continue and Home clear it before they close, so a second tap cannot give the battle
    /// up twice.
    /// </summary>
    private bool clickable;

    public static PauseView? OPEN_VIEW { get => Opened.Value; private set => Opened.Value = value; }

    public static SceneObject Template() => Popup<PauseView>(view =>
        Dialog(Term("Pause"), Theme.Second, onClose: view.OnContinueButtonClick,
            view.continueButton = GoButton(Term("Continue"), view.OnContinueButtonClick, "glyph_play", ButtonWidth).Sounding(),
            view.replayButton = PriceButton(
                    Term("Replay"), view.feeLabel = Text("0"), view.OnReplayButtonClick, Theme.Second, ButtonWidth)
                .Reported(ButtonName.replay_button, ViewId.PauseView),
            view.homeButton = DangerButton(Term("Home"), view.OnHomeButtonClick, "glyph_home", ButtonWidth)
                .Reported(ButtonName.go_home_button, ViewId.PauseView)).CloseReported(ViewId.PauseView));

    public void OnContinueButtonClick()
    {
        if (!clickable)
            return;
        clickable = false;
        Close();
    }

    public void OnHomeButtonClick()
    {
        if (!clickable)
            return;
        clickable = false;
        battle.GiveUpBattle(RoundCompleteState.GiveUp).Forget();
        Close();
    }

    public void OnReplayButtonClick() => Replay().Forget();

    protected override void OnOpen()
    {
        // The battle may have been decided while this screen was loading.
        battle = ((BattleViewModel)ViewModel!).battle;
        // A battle that is not a BattleNormalBase matches neither pattern, so only an open pause
        // view can turn it away.
        if (OPEN_VIEW is not null || battle is BattleNormalBase { IsWon: true } or BattleNormalBase { IsLost: true })
        {
            Close();
            return;
        }
        (OPEN_VIEW, clickable) = (this, true);
        feeLabel.Text = $"{battle.currentMapInfo.fee}";
        Event.Register<BattleState>(EventBusConstant.BattleStateChange, OnEnterBattleState);
    }

    protected override void OnClose()
    {
        // A second view that OnOpen turned away closes too, and must not clear the claim of the
        // first, which is still open.
        if (OPEN_VIEW == this)
            OPEN_VIEW = null;
    }

    // Left open under the battle's result, it would outlive the battle.
    private void OnEnterBattleState(BattleState state)
    {
        // Going through the button's handler keeps its guard: once the player has chosen Continue
        // or Home, this does nothing.
        if (state == BattleState.Finished)
            OnContinueButtonClick();
    }

    private async Flow Replay()
    {
        // The buttons go dead only after the replay is accepted. On a false answer clickable stays
        // true, and the player can still choose another way out.
        if (clickable && await GameManager.Instance.OnReplayBtnClick(battle, Close))
            clickable = false;
    }
}
