/*
 * Holds the state of a level's star conditions and feeds it from the battle's events. Init loads
 * the conditions, marks those finished in earlier wins and then subscribes; Dispose undoes the
 * subscriptions. Cushion and ball contacts go into a record kept per shot, which the checks read
 * when they judge. Changing a condition's state announces it to the static event's listeners. An
 * undo depends on RecordRollBackData having stored the states before the shot was played.
 */
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;

namespace PoolMOX.Game.Battle;

/// <summary>The star conditions of the running battle: it watches the shots, and keeps which conditions are finished.</summary>
public sealed partial class BattleConditionSystem(BattleLogicBase battle) : IRollBack
{
    public const int WHITE_BALL_ID = BallBase.WhiteBallId, BARRIER_BALL_ID = TableTemplates.BarrierBallId;

    /// <summary>The balls that may drop between two targets without breaking their order.</summary>
    public static readonly IReadOnlyList<int> ignoreBallIdList = [WHITE_BALL_ID, BARRIER_BALL_ID];

    /// <summary>
    /// Static, so conditions can announce themselves without a reference to their system. Dispose
    /// does not clear it: listeners must remove themselves.
    /// </summary>
    private static readonly HostLocal<Action<BattleConditionData>?> Listeners = new();

    /// <summary>The level's conditions. A condition's place here is its id, which the saves keep.</summary>
    public readonly List<BattleConditionConfig> configList = [];

    /// <summary>
    /// Runs parallel to configList: the same index means the same condition in both.
    /// </summary>
    private readonly List<BattleConditionData> dataList = [];
    /// <summary>
    /// Keyed by shot number and filled on demand by RecordOf.
    /// </summary>
    private readonly Dictionary<int, BattleConditionFilterData> filterDataDict = [];

    /// <summary>A condition has been finished, or an undo has taken that back.</summary>
    public static event Action<BattleConditionData> ON_CONDITION_FINISHED
    {
        add => Listeners.Value += value;
        remove => Listeners.Value -= value;
    }

    /// <summary>The ids that earlier wins had finished when this battle began.</summary>
    public List<int> hadFinishedConditionIdList { get; private set; } = [];

    /// <summary>
    /// Looked up anew at every use, so it follows currentShootId as the battle moves on.
    /// </summary>
    private BattleConditionFilterData filterData => RecordOf(battle.currentShootId);

    private BattleConditionFilterData lastFilterData => RecordOf(battle.currentShootId - 1);

    /// <summary>
    /// Call it once per battle, since loading appends to the lists. The configuration must come
    /// first: LoadFinished looks conditions up by index and would find none.
    /// </summary>
    public Flow Init()
    {
        LoadConfig();
        LoadFinished();
        // A level without conditions gets no handlers, so no contacts are recorded for it.
        if (configList.Count == 0)
        {
            Logger.Debug("不包含三星条件，不进行处理");
            return Flow.Done;
        }
        battle.physicScene.OnPocketBall += OnPocketBall;
        EventBus.Subscribe<BattleNormalBase>(EventBusConstant.BattleNormalWin, OnBattleWin);
        EventBus.Subscribe<BallBase, Collider, Vector3>(EventBusConstant.BattleBallCollisionBorder, OnBallCollisionBorder);
        EventBus.Subscribe<BallBase, BallBase, Vector3>(EventBusConstant.BattleBallCollisionBall, OnBallCollisionBall);
        return Flow.Done;
    }

    /// <summary>
    /// Must mirror the subscriptions in Init; a handler left behind would go on judging for a
    /// battle that has ended.
    /// </summary>
    public void Dispose()
    {
        battle.physicScene.OnPocketBall -= OnPocketBall;
        EventBus.Unsubscribe<BattleNormalBase>(EventBusConstant.BattleNormalWin, OnBattleWin);
        EventBus.Unsubscribe<BallBase, Collider, Vector3>(EventBusConstant.BattleBallCollisionBorder, OnBallCollisionBorder);
        EventBus.Unsubscribe<BallBase, BallBase, Vector3>(EventBusConstant.BattleBallCollisionBall, OnBallCollisionBall);
    }

    /// <summary>
    /// Gives null for an index outside the list, which callers rely on for unknown ids.
    /// </summary>
    public BattleConditionData? GetData(int index) => dataList.ElementAtOrDefault(index);

    public bool CheckFinished(int index) => GetData(index) is { state: true };

    /// <summary>The number of finished conditions: the stars earned.</summary>
    public int GetFinishedState() => dataList.Count(data => data.state);

    public List<bool> GetFinishedStateList() => dataList.ConvertAll(data => data.state);

    /// <summary>
    /// States of true, false, true give the ids 0 and 2.
    /// </summary>
    public List<int> GetFinishedIdList() => [.. Enumerable.Range(0, dataList.Count).Where(CheckFinished)];

    public List<string> GetFinishedConditionNameList() =>
        BattleConditionTypeHelper.GetNameList(dataList.FindAll(data => data.state));

    /// <summary>
    /// Has to run before the shot can finish anything, or the undo would restore too late a state.
    /// </summary>
    public void RecordRollBackData() => filterData.conditionFinishedState = GetFinishedStateList();

    public Flow RollBackToThisRoundStart() => Flow.Done;

    /// <summary>
    /// Expects currentShootId to be one past the shot being undone: at 4, it restores the states
    /// with which shot 3 began.
    /// </summary>
    public Flow RollBackToLastRoundStart()
    {
        var undone = lastFilterData;
        // Zip stops at the shorter list, so a shot whose states were never recorded changes
        // nothing. Only states that differ are announced.
        foreach (var (data, wasFinished) in dataList.Zip(undone.conditionFinishedState))
            data.state = wasFinished;
        // The shot will be played again under the same id.
        (undone.crashBorderBallList, undone.ballCollisionBallInfoList) = ([], []);
        return Flow.Done;
    }

    internal static void Announce(BattleConditionData changed) => Listeners.Value?.Invoke(changed);

    private void LoadConfig()
    {
        configList.AddRange(battle.currentMapInfo.StarCondition ?? []);
        dataList.AddRange(configList.Select(config => new BattleConditionData(config)));
    }

    /// <summary>
    /// A level without a record yields an empty list. Saved ids that match no condition stay in the
    /// list but mark nothing; the others are announced like any change.
    /// </summary>
    private void LoadFinished()
    {
        var record = DataBase.Battle.GetMapLevelRecordByLevelIndex(battle.currentMapInfo.index);
        hadFinishedConditionIdList = [.. record?.finishConditionList ?? []];
        foreach (var id in hadFinishedConditionIdList)
            GetData(id)?.state = true;
    }

    /// <summary>
    /// Even a read stores a new record, so later writes for that shot reach the same object.
    /// </summary>
    private BattleConditionFilterData RecordOf(int shootId) =>
        filterDataDict.TryGetValue(shootId, out var record) ? record : filterDataDict[shootId] = new();

    /// <summary>
    /// The velocity is unused; the parameter is there to fit the event's signature.
    /// </summary>
    private void OnBallCollisionBorder(BallBase? ball, Collider border, Vector3 relativeVelocity)
    {
        if (ball is not null)
            filterData.RecordBorderContact(ball, border);
    }

    private void OnBallCollisionBall(BallBase? ball, BallBase? otherBall, Vector3 relativeVelocity)
    {
        if (ball is not null && otherBall is not null)
            filterData.RecordBallContact(ball, otherBall);
    }
}
