using PoolMOX.Framework.DevTest;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Sdk;

namespace PoolMOX.Game.Battle;

/// <summary>Helps to work out a condition's demonstration: it predicts shots in full, and notes the one played.</summary>
public sealed class BattleConditionHelper : Component
{
    private static readonly HostLocal<BattleLogicBase?> RunningBattle = new();
    private static readonly HostLocal<BattleConditionHelper?> Latest = new();

    public BattleConditionType conditionType;

    /// <summary>The shot played last.</summary>
    public OneShotClearConfig recordData = new();

    /// <summary>What the recording file held when the battle began.</summary>
    public OneShotClearConfig recordDataLoad = new();

    public BattleConditionSystem? conditionSystem;

    private bool hadInit;

    public static BattleLogicBase? battle { get => RunningBattle.Value; private set => RunningBattle.Value = value; }

    public static BattleConditionHelper instance { get => Latest.Value!; private set => Latest.Value = value; }

    public static string ConfigPath => Path.Combine(App.DataFolder, "Res", "Configs", "BattleCondition");

    public static string ConfigFileFullPath =>
        Path.Combine(ConfigPath, $"BCT_{BattleConditionTypeHelper.GetName(instance.conditionType)}.json");

    /// <summary>A development scene: a battle on the map, for the condition that the setting ConditionType names.</summary>
    public static void BuildScene(string? mapText)
    {
        Enum.TryParse(App.Setting("ConditionType"), out BattleConditionType type);
        new SceneObject(nameof(BattleConditionHelper)).Add(new BattleConditionHelper { conditionType = type });
        GameTest.BuildScene(mapText);
    }

    /// <summary>The key of a condition's demonstration clip, counted from 1; empty for a type that has none.</summary>
    public static string GetBattleConditionVideoAddress(BattleConditionType type, int id) =>
        type is >= BattleConditionType.POCKET_TARGET_BALL_IN_FIRST_SHOOT and <= BattleConditionType.POCKET_BALL_WITH_CRASH_BORDER
            ? $"BCV_{type}{(id == 1 ? "" : $"_{id}")}"
            : "";

    public void LoadOneShotClearConfig()
    {
        if (!FileUtil.Exists(ConfigFileFullPath))
            FileUtil.WriteFile(ConfigFileFullPath, "");
        recordDataLoad = JsonUtil.ToObject<OneShotClearConfig>(FileUtil.ReadFile(ConfigFileFullPath)) ?? new();
    }

    public void UpdateDir(Vector3 dir) => recordData.shotDir = new(dir);

    public void UpdatePower(float power) => recordData.power = power;

    public void UpdateShotSpin(Vector2 spin) => recordData.shotSpin = new(spin.WithZ());

    /// <summary>A demonstration keeps no ball states, so there is nothing to update.</summary>
    public void UpdateShotInfo() { }

    protected override void OnCreate()
    {
        instance = this;
        if (hadInit)
            return;
        hadInit = true;
        recordData = new() { shotInfo = [] };
        EventBus.Subscribe(EventBusConstant.BattleStart, OnBattleStart);
        EventBus.Subscribe<BattleState>(EventBusConstant.BattleStateChange, OnBattleStateChange);
    }

    protected override void OnDestroy()
    {
        EventBus.Unsubscribe(EventBusConstant.BattleStart, OnBattleStart);
        EventBus.Unsubscribe<BattleState>(EventBusConstant.BattleStateChange, OnBattleStateChange);
    }

    private void OnBattleStart()
    {
        battle = BattleFactory.currentBattle;
        LoadOneShotClearConfig();
        ShotPredictSystem.SetPredictMode(PredictMode.RealSimulate);
        UpdateShotSpin(Vector2.Zero);
        battle?.physicScene.OnShootResult += OnShootResult;
    }

    private void OnBattleStateChange(BattleState state)
    {
        if (state == BattleState.RoundShot)
            CaptureShot();
    }

    private void OnShootResult(ShootResult? result)
    {
        if (result is { ShootId: 1 })
            CaptureShot();
    }

    private void CaptureShot()
    {
        if (battle?.physicScene.cueController.currentShotInfo is not { } shot)
            return;
        UpdateDir(shot.Dir);
        UpdatePower(shot.power);
        UpdateShotSpin(shot.Spin.XY());
    }
}
