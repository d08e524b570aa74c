using PoolMOX.Game.Physics;

namespace PoolMOX.Game.Battle;

/// <summary>The star conditions of the running battle.</summary>
public sealed class BattleConditionSystem(BattleLogicBase battle) : IRollBack
{
    private static readonly HostLocal<Action<BattleConditionData>?> Finished = new();

    public readonly List<BattleConditionConfig> configList = [];
    public readonly List<BattleConditionData> dataList = [];

    public static event Action<BattleConditionData> ON_CONDITION_FINISHED { add => Finished.Value += value; remove => Finished.Value -= value; }

    public List<int> hadFinishedConditionIdList { get; } = [];

    public Flow Init()
    {
        configList.AddRange(battle.currentMapInfo.StarCondition ?? []);
        dataList.AddRange(configList.Select(config => new BattleConditionData(config)));
        return Flow.Done;
    }

    public void Dispose() { }

    public void OnShootResult(ShootResult? result) { }

    public int GetFinishedState() => dataList.Count(data => data.state);

    public List<bool> GetFinishedStateList() => dataList.ConvertAll(data => data.state);

    public List<int> GetFinishedIdList() => [.. Enumerable.Range(0, dataList.Count).Where(id => dataList[id].state)];

    public List<string> GetFinishedConditionNameList() => BattleConditionTypeHelper.GetNameList(GetFinishedIdList().ConvertAll(id => configList[id]));

    public void RecordRollBackData() { }

    public Flow RollBackToThisRoundStart() => Flow.Done;

    public Flow RollBackToLastRoundStart() => Flow.Done;
}
