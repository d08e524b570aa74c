namespace PoolMOX.Game.Battle;

/// <summary>Helps to work out a condition's demonstration: it predicts shots in full, and notes the one played.</summary>
public sealed class BattleConditionHelper : ShotRecorder
{
    private static readonly HostLocal<BattleLogicBase?> RunningBattle = new();
    private static readonly HostLocal<BattleConditionHelper?> Latest = new();

    public BattleConditionType conditionType;
    public BattleConditionSystem? conditionSystem;

    public static BattleLogicBase? battle => RunningBattle.Value;

    public static BattleConditionHelper instance => Latest.Value!;

    public static string ConfigPath => Path.Combine(App.DataFolder, "Res", "Configs", "BattleCondition");

    public static string ConfigFileFullPath =>
        Path.Combine(ConfigPath, $"BCT_{BattleConditionTypeHelper.GetName(instance.conditionType)}.json");

    protected override BattleLogicBase? Followed { get => battle; set => RunningBattle.Value = value; }

    protected override string RecordFile => ConfigFileFullPath;

    /// <summary>The key of a condition's demonstration clip, counted from 1; empty for a type that has none.</summary>
    public static string GetBattleConditionVideoAddress(BattleConditionType type, int id) =>
        type is >= BattleConditionType.POCKET_TARGET_BALL_IN_FIRST_SHOOT and <= BattleConditionType.POCKET_BALL_WITH_CRASH_BORDER
            ? $"BCV_{type}{(id == 1 ? "" : $"_{id}")}"
            : "";

    protected override void OnCreate()
    {
        Latest.Value = this;
        base.OnCreate();
    }
}
