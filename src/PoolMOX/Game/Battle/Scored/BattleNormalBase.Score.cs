/*
 * Turns potted balls into the battle's score and stars, and tells listeners through the event bus.
 * The values live in filterData, and the setters of hp, currentScore and star skip an unchanged
 * value before they store and dispatch. UpdateTotalScore derives the scale from the map, then
 * UpdateScore assigns currentScore, whose setter assigns star in turn. Both need targetBallCount
 * and ballLeft to be set first, as InitData does.
 */
using PoolMOX.Game.Data;

namespace PoolMOX.Game.Battle;

public abstract partial class BattleNormalBase
{
    private const float ScoreTolerance = 0.0001f;

    public float perBallScore = 10;

    /// <summary>What one HP is worth when a win turns the remaining HP into score.</summary>
    public float perHpScore;

    /// <summary>The score that counts as full marks.</summary>
    public float totalScore;

    public int hp
    {
        get => filterData.hp;
        set
        {
            if (value == filterData.hp)
                return;
            filterData.hp = Math.Max(0, value);
            EventBus.Dispatch(EventBusConstant.BattleHpChange, filterData.hp);
        }
    }

    /// <summary>The HP that table items have granted, which earns no score.</summary>
    public int hpByDynamicReward
    {
        get => filterData.hpByDynamicReward;
        set => filterData.hpByDynamicReward = Math.Max(0, value);
    }

    public float currentScore
    {
        get => filterData.currentScore;
        set
        {
            if (MathF.Abs(value - filterData.currentScore) <= ScoreTolerance)
                return;
            filterData.currentScore = value;
            // With 3 stars and a full score of 160, a score of 120 gives 2.25, floored to 2 stars.
            // The star setter caps a score beyond full marks.
            star = conditionVersion == StarsByScore
                ? (int)MathF.Floor(value / totalScore * currentMapInfo.totalStar)
                : conditionSystem.GetFinishedState();
            EventBus.Dispatch(EventBusConstant.BattleScoreChange, value, totalScore);
        }
    }

    public int star
    {
        get => conditionVersion == StarsByScore ? filterData.star : conditionSystem.GetFinishedState();
        set
        {
            if (value == filterData.star)
                return;
            filterData.star = Math.Min(currentMapInfo.totalStar, value);
            EventBus.Dispatch(EventBusConstant.BattleStarChange, filterData.star);
            EventBus.Dispatch<float, float>(EventBusConstant.BattleScoreChange, filterData.star, currentMapInfo.totalStar);
        }
    }

    public virtual void UpdateTotalScore()
    {
        // With 8 balls at 10 points, a ball ratio of 0.5, an HP ratio of 0.5 and 7 HP, the balls
        // give 80 of 160 points. 3.5 HP floors to 3, so one HP is worth 80 / 3, rounded up to 27.
        // At least one HP scores, which keeps the divisor above zero.
        var ballScore = perBallScore * targetBallCount;
        var scoringHp = Math.Max(1, (int)MathF.Floor(currentMapInfo.hpScoreRatio * currentMapInfo.hp));
        totalScore = ballScore / currentMapInfo.ballScoreRatio;
        perHpScore = MathF.Ceiling((totalScore - ballScore) / scoringHp);
        UpdateScore();
    }

    public virtual void UpdateScore() => currentScore = perBallScore * (targetBallCount - ballLeft.Count);

    private void UpdateTotalScore(BattleConditionData changed) => UpdateTotalScore();
}
