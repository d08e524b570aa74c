using PoolMOX.Game.Physics;

namespace PoolMOX.Game.Battle;

/// <summary>What the star conditions keep about one shot.</summary>
public sealed class BattleConditionFilterData
{
    /// <summary>Every condition's state as the shot began; empty until recorded.</summary>
    public List<bool> conditionFinishedState = [];

    /// <summary>The balls that touched a cushion, in the order of their first contact.</summary>
    public List<BallBase> crashBorderBallList = [];

    public List<BallCollisionBallInfo> ballCollisionBallInfoList = [];

    /// <summary>Whether the shot's latest pot went in without touching a cushion.</summary>
    public bool isPocketBallWithoutCrashBorder = true;

    /// <summary>Whether that pot did, and this flag of the shot before is set. A shot without a pot leaves it set.</summary>
    public bool isKeepPocketBallWithoutCrashBorder = true;

    public void RecordBorderContact(BallBase ball, Collider border)
    {
        if (!crashBorderBallList.Contains(ball))
            crashBorderBallList.Add(ball);
        Record(new(ball, null, border));
    }

    public void RecordBallContact(BallBase ball, BallBase otherBall) => Record(new(ball, otherBall, null));

    /// <summary>Whether the ball touched a cushion, or met a ball after that ball or the cue ball had.</summary>
    public bool IsLinkedToBorder(BallBase ball) =>
        ballCollisionBallInfoList.Exists(contact => contact.Involves(ball) && contact.hadCrashBorderList.Count > 0);

    private void Record(BallCollisionBallInfo contact)
    {
        foreach (var ball in crashBorderBallList)
        {
            if (contact.Involves(ball))
                contact.hadCrashBorderList.Add(ball);
            if (ball.ballId == BattleConditionSystem.WHITE_BALL_ID)
                contact.hadCrashBorderList.Add(ball);
        }
        ballCollisionBallInfoList.Add(contact);
    }
}
