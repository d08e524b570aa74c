using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;
using PoolMOX.Sdk;

namespace PoolMOX.Game.Battle;

/// <summary>One level being played: it owns the table and the systems, and leaves to its mode what a shot means.</summary>
public abstract partial class BattleLogicBase : ITargetRule
{
    private static readonly HostLocal<string> LatestId = new(() => "");

    public PoolGamePhysicScene physicScene = null!;
    public MapInfo currentMapInfo;

    /// <summary>In milliseconds.</summary>
    public long _startTimeStamp, _finishTimeStamp;

    public BattleRollBackSystem rollBackSystem = null!;
    public BattleConditionSystem conditionSystem = null!;
    public OneShotClearSystem oneShotClearSystem = null!;

    /// <summary>How stars are earned: 1 by score, 2 by the level's star conditions.</summary>
    public int conditionVersion = 1;

    private BattleLifetime? lifetime;

    /// <summary>The identifier of the battle started last.</summary>
    public static string battleID { get => LatestId.Value; private set => LatestId.Value = value; }

    /// <summary>How often the level had been won when this try began.</summary>
    public int WinsBeforeStart { get; private set; }

    public virtual void Initialize() => RegiserEvent();

    public virtual async Flow Dispose()
    {
        UnRegiserEvent();
        await DisposeSystem();
    }

    public virtual async Flow StartBattle(MapInfo mapInfo)
    {
        var startTime = Clock.Time;
        BeginRecord(mapInfo);
        await BuildTable();
        await StartSystems();
        await EnterState(BattleState.Start);
        await OnBattleStart();
        EventBus.Dispatch(EventBusConstant.BattleStart);
        OnNextShoot(null);
        EventManager.INSTANCE.LogStartEvent(currentMapInfo, Clock.Time - startTime);
    }

    public virtual async Flow RestartBattle()
    {
        await DisposeSystem();
        LogFinish(RoundCompleteState.Restart);
        await StartBattle(currentMapInfo);
    }

    /// <summary>Takes a lost battle up again, in the modes that have a revival.</summary>
    public virtual void ContinueBattle() { }

    public async Flow GiveUpBattle(RoundCompleteState completeState)
    {
        LogFinish(completeState);
        await GameManager.Instance.GoHome(false);
    }

    /// <summary>Releases what the start built, as far as it got. What the finish event reads stays readable.</summary>
    public async Flow DisposeSystem()
    {
        EndLifetime();
        if (physicScene.IsAlive())
            physicScene.Dispose();
        conditionSystem?.Dispose();
        PoolItemSystem.INSTANCE.Dispose();
        RollBackSystem.INSTANCE.Dispose();
        PropSystem.Dispose();
        await ShotPredictSystem.Dispose();
        BattleFxPlayer.Dispose();
    }

    /// <summary>Has the flow stop when the battle is disposed of or restarted. Flows that it awaits need the same.</summary>
    public T Run<T>(T flow) where T : Flow
    {
        if (lifetime is not null)
            return lifetime.Run(flow);
        flow.Stop();
        return flow;
    }

    public virtual void RegiserEvent() => EventBus.Subscribe<float>(EventBusConstant.UIBattleShoot, OnUIShoot);

    public virtual void UnRegiserEvent() => EventBus.Unsubscribe<float>(EventBusConstant.UIBattleShoot, OnUIShoot);

    /// <summary>The mode's own start, once the table and the battle's systems stand.</summary>
    public abstract Flow OnBattleStart();

    public virtual void OnBattleFinish()
    {
        _finishTimeStamp = TimeUtils.TimeStamp;
        EnterState(BattleState.Finished).Forget();
    }

    /// <summary>Wraps a callback so that it does nothing once this try at the level is over.</summary>
    protected Action DuringThisTry(Action callback)
    {
        var thisTry = lifetime;
        return () =>
        {
            if (lifetime is not null && lifetime == thisTry)
                callback();
        };
    }

    /// <summary>This try at the level is over, by leaving or by a restart.</summary>
    protected virtual void OnTryEnded() { }

    private void BeginRecord(MapInfo mapInfo)
    {
        DataBase.Battle.UpdateLastEnterDungeon(mapInfo);
        battleID = Guid.NewGuid().ToString();
        _currentShootId = 0;
        currentMapInfo = mapInfo;
        _startTimeStamp = TimeUtils.TimeStamp;
        GlobalVariate.CurrentLevelTotalConsume = mapInfo.fee;
        GlobalVariate.CurrentLevelTotalOutPut = 0;
        WinsBeforeStart = mapInfo.type switch
        {
            BattleType.Boss => DataBase.Battle.GetBossLevelRecordByLevelIndex(mapInfo.index)?.PlayTimes ?? 0,
            BattleType.Reward => DataBase.Battle.GetRwLevelRecordByLevelIndex(mapInfo.index)?.PlayTimes ?? 0,
            _ => DataBase.Battle.GetLevelWinTime(mapInfo.index),
        };
    }

    private async Flow BuildTable()
    {
        physicScene = (await AssetStore.Instantiate(PoolGamePhysicScene.Key)).Require<PoolGamePhysicScene>();
        lifetime = physicScene.Object.Add<BattleLifetime>();
        await physicScene.Initialize(currentMapInfo);
        physicScene.OnShootResult += result => OnPhysicShootResult(result).Forget();
        physicScene.OnPocketBall += OnPhysicPocketBall;
        physicScene.OnBallExitPocketRange += OnPhysicBallExitPocketRange;
        physicScene.OnBallSleeping += OnPhysicBallSleeping;
    }

    private async Flow StartSystems()
    {
        await ShotPredictSystem.Initialize(physicScene, this);
        ShotPredictSystem.SetPredictMode(PredictMode.Simple);
        rollBackSystem = new(this);
        oneShotClearSystem = new(this);
        await oneShotClearSystem.Init();
        conditionSystem = new(this);
        BattleFxPlayer.Initialize(this);
        PropSystem.Initialize(this);
    }

    private void EndLifetime()
    {
        if (lifetime is null)
            return;
        lifetime.StopFlows();
        lifetime = null;
        _isIntracable = false;
        // A flow that was stopped half way no longer lifts the block that it set.
        CameraManager.Instance.BlockInput(false);
        OnTryEnded();
    }

    private void LogFinish(RoundCompleteState completeState)
    {
        _finishTimeStamp = TimeUtils.TimeStamp;
        EventManager.INSTANCE.LogBattleFinishedEvent(this, completeState);
    }
}
