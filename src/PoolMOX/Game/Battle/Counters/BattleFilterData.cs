using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;

namespace PoolMOX.Game.Battle;

/// <summary>The counters of a scored battle, and what they were at the start of each round.</summary>
public sealed class BattleFilterData
{
    public readonly Dictionary<int, BattleRoundInfo> lastRoundInfoDict = [];

    /// <summary>Written through the battle's properties, which announce the change.</summary>
    public int hp, hpByDynamicReward, star;

    /// <inheritdoc cref="hp"/>
    public float currentScore;

    /// <summary>The HP that was left at the win.</summary>
    public int battleFinishedLessHp;

    /// <summary>Costly shots in a row, for the aim help. Unlike <see cref="missCount"/>, an undo leaves it alone.</summary>
    public int invalidCueCount;

    /// <summary>The balls to pot that have gone down in the running shot.</summary>
    public int currentRoundPocketBallCount;

    public BattleLogicBase battle = null!;
    public ShootResult? shootResult;
    public BallEnum ballEnum;
    public int comboCount, maxComboCount;

    /// <summary>No shot so far has fouled or potted nothing.</summary>
    public bool isAllCombo;

    /// <summary>Costly shots in a row.</summary>
    public int missCount;

    /// <summary>Costly shots in the whole battle.</summary>
    public int maxMissCount;

    /// <summary>How long the combo, and the run of misses, was when it last earned a table item.</summary>
    public int dynamicRewardCombo, dynamicRewardMiss;

    public RoundCompleteState roundCompleteState;
    public FoulState foulState;

    public BattleRoundInfo lastRoundInfo => GetLastRoundInfo();

    private static bool IsReplayPlaying => OneShotClearSystem.instance is { isPlaying: true };

    public void Init(BattleLogicBase battleBase)
    {
        battle = battleBase;
        isAllCombo = true;
        currentScore = 0;
        missCount = maxMissCount = invalidCueCount = dynamicRewardMiss = 0;
        comboCount = maxComboCount = currentRoundPocketBallCount = dynamicRewardCombo = 0;
        hpByDynamicReward = battleFinishedLessHp = 0;
    }

    public void OnNextShoot(ShootResult? result) => (currentRoundPocketBallCount, shootResult) = (0, result);

    public void OnGameWin() => battleFinishedLessHp = hp;

    public void RecordRoundInfo() => lastRoundInfoDict[battle.currentShootId] = new()
    {
        currentShootId = battle.currentShootId,
        hp = hp,
        ballEnum = ballEnum,
        comboCount = comboCount,
        maxComboCount = maxComboCount,
        isAllCombo = isAllCombo,
        isFreeBall = battle.physicScene.cueController.moveAble && !PropSystem.CheckPropEffecting(PropType.FREE_BALL),
        missCount = missCount,
        maxMissCount = maxMissCount,
        targetBallCount = (battle as BattleNormalBase)?.targetBallCount ?? 0,
    };

    /// <summary>The record of the battle's current round; all zero when there is none.</summary>
    public BattleRoundInfo GetLastRoundInfo() => lastRoundInfoDict.GetValueOrDefault(battle.currentShootId);

    /// <summary>Puts the counters back to the start of the current round. Balls left and score are the caller's.</summary>
    public void RollBackData()
    {
        if (!lastRoundInfoDict.TryGetValue(battle.currentShootId, out var start))
            return;
        ballEnum = start.ballEnum;
        (comboCount, maxComboCount, isAllCombo) = (start.comboCount, start.maxComboCount, start.isAllCombo);
        (missCount, maxMissCount) = (start.missCount, start.maxMissCount);
        if (battle is BattleNormalBase scored)
            (scored.targetBallCount, scored.hp) = (start.targetBallCount, start.hp);
    }

    public void OnPocketTargetBall()
    {
        OnComboAdd();
        if (++currentRoundPocketBallCount > 1 && !IsReplayPlaying)
            EventBus.Dispatch(EventBusConstant.BattleRoundPocketBallChange, currentRoundPocketBallCount);
    }

    public void OnComboAdd()
    {
        maxComboCount = Math.Max(maxComboCount, ++comboCount);
        if (comboCount > 1 && !IsReplayPlaying)
            EventBus.Dispatch(EventBusConstant.BattleComboChange, comboCount);
    }

    public void OnComboMiss() => (dynamicRewardCombo, comboCount, isAllCombo) = (0, 0, false);

    public void OnBallMiss()
    {
        invalidCueCount++;
        missCount++;
        maxMissCount++;
    }

    public void OnBallHit() => dynamicRewardMiss = missCount = invalidCueCount = 0;
}
