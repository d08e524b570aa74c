/*
 * Shows the balls left as a strip, as a count, or, while an 8-ball group is open, as a
 * placeholder. InitBallDisplay sets the first state, and the events for the chosen group and the
 * balls left change it later, with AreTargetsKnown as the test.
 */
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;

namespace PoolMOX.Game.UI.Battle;

// The balls that are still to pot.
public sealed partial class BattlePanel
{
    private void InitBallDisplay()
    {
        ShowTargetStrip(AreTargetsKnown());
        if (AreTargetsKnown())
            UpdateTargetBall([], 0);
    }

    /// <summary>
    /// An 8-ball level lacks targets only while its group is None; in other modes this is true from
    /// the start.
    /// </summary>
    private bool AreTargetsKnown() => mapInfo.battleMode != BattleMode.Ball8 || battle.filterData.ballEnum != BallEnum.None;

    private void ShowTargetStrip(bool shown)
    {
        allBallHolder.Active = false;
        targetBallPanel.SetActive(shown);
        ball8StartHolder.Active = !shown;
    }

    private void OnBallEnumSelect(BallEnum group)
    {
        Logger.Debug(">>> on ball select!");
        ShowTargetStrip(true);
        GameTipsManager.INSTANCE.ShowBallEnumTips(group);
    }

    private void OnBallLeftChange(List<BallBase> ballLeft, int targetBallCount)
    {
        // An undo can take back the shot that chose the group.
        if (!AreTargetsKnown())
            ShowTargetStrip(false);
        if (isClearAllBall)
            UpdateAllBallInfo(ballLeft, targetBallCount);
        else
            UpdateTargetBall(ballLeft, targetBallCount);
    }

    private void UpdateTargetBall(List<BallBase> balls, int targetBallCount) => targetBallPanel.Show(balls, targetBallCount);

    /// <summary>
    /// With 7 targets and 5 balls left this reads 2/7.
    /// </summary>
    private void UpdateAllBallInfo(List<BallBase> ballLeft, int targetBallCount) =>
        ballProgressLabel.Text = $"{targetBallCount - ballLeft.Count}/{targetBallCount}";
}
