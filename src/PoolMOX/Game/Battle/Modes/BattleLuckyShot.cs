using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.UI.Battle;

namespace PoolMOX.Game.Battle;

/// <summary>One shot at a target of rings, graded by where ball 1 comes to rest. Each further play is a restart.</summary>
public sealed class BattleLuckyShot : BattleLogicBase
{
    public const int REWARDTYPE_YELLOW = 1, REWARDTYPE_RED = 2, REWARDTYPE_BLUE = 3, REWARDTYPE_WHITE = 4, REWARDTYPE_NONE = 5;
    public const float YELLOW_RADIUS = 1.1f, RED_RADIUS = 2.2f, BLUE_RADIUS = 3.3f, WHITE_RADIUS = 4.4f;
    public const string POSKEY_RING = nameof(POSKEY_RING), POSKEY_WHITEBALL = nameof(POSKEY_WHITEBALL);
    public const string POSKEY_BALL1 = nameof(POSKEY_BALL1), POSKEY_BALL2 = nameof(POSKEY_BALL2);

    /// <summary>The seconds from one free play to the next.</summary>
    public const long LUCKY_SHOT_CD = UserTable.LuckyShotWaitSeconds;

    private static readonly (int Type, float Radius, string Text)[] Rings =
    [
        (REWARDTYPE_YELLOW, YELLOW_RADIUS, "Amazing Shot!"),
        (REWARDTYPE_RED, RED_RADIUS, "Well Done!"),
        (REWARDTYPE_BLUE, BLUE_RADIUS, "Nice Shot!"),
        (REWARDTYPE_WHITE, WHITE_RADIUS, "Nice!"),
    ];

    private static readonly HostLocal<int> FreeShotRewardType = new();

    public bool isFree;

    private ShotInfo _defaultShot = null!;
    private int _playTimes;

    /// <summary>What the last free play of this run won; 0 before there was one.</summary>
    public static int FREE_SHOT_GET_REWARDTYPE { get => FreeShotRewardType.Value; set => FreeShotRewardType.Value = value; }

    public override async Flow OnBattleStart()
    {
        _defaultShot = physicScene.table.rings.defaultShot;
        if (_playTimes == 0)
            await UIController.Open(ViewId.LuckyShotPanel, new LuckyShotViewModel { battle = this });
        _playTimes++;
    }

    public override void OnNextShoot(ShootResult? shootResult)
    {
        base.OnNextShoot(shootResult);
        physicScene.cueController.SetMoveAble(false);
        if (currentShootId == 1)
        {
            physicScene.cueController.StartAim(_defaultShot);
            return;
        }

        OnBattleFinish();
        CheckResult(0);
        if (!DataBase.User.HasFreeLuckyShotToday)
            return;
        DataBase.User.UpdateFreeLuckyShotToday(false);
        DataBase.User.UpdateFreeLuckyShotPlayTime();
    }

    public override void OnPhysicPocketBall(BallBase ball, Pocket? pocket) { }

    public override bool IsTargetBallValid(BallBase ball) => true;

    /// <summary>Grades ball 1 as if it lay that much further out, announces the result and opens its reward.</summary>
    public void CheckResult(float offset)
    {
        var (type, text) = Grade(EdgeDistance() + offset);
        EventBus.Dispatch(EventBusConstant.UIBattleShootResult, text);
        var reward = new LuckyShotGetRewardViewModel { rewardType = type, isFree = DataBase.User.HasFreeLuckyShotToday };
        UIController.Open(ViewId.LuckyShotGetRewardPopView, reward).Forget();
    }

    /// <summary>A ring that has been won passes the ball on to the next larger one.</summary>
    private static (int Type, string Text) Grade(float distance)
    {
        foreach (var (type, radius, text) in Rings)
        {
            if (distance <= radius && !DataBase.User.RewardIsGet(type))
                return (type, text);
        }

        return (REWARDTYPE_NONE, "So Close!");
    }

    // A potted ball rolls away under the cloth, where it may well end beneath the rings.
    private float EdgeDistance() => physicScene.liveBalls.Find(ball => ball.ballId == TableRings.ScoringBallId) is { } scoring
        ? Vector3.Distance(physicScene.table.rings.Object.Position, scoring.Object.Position) - PhysicConfig.BALL_RADIU
        : float.PositiveInfinity;
}
