using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Sdk;

namespace PoolMOX.Game.Battle;

/// <summary>An author's aid that follows every battle: it captures the last shot, and can try the level's record.</summary>
public sealed class OneShotClearHelper : Component
{
    private static readonly HostLocal<BattleLogicBase?> Followed = new();

    /// <summary>The direction, spin and power of the last shot. It is never written anywhere.</summary>
    public OneShotClearConfig recordData = new();

    /// <summary>What the level's file in the data folder held when the battle started.</summary>
    public OneShotClearConfig recordDataLoad = new();

    private bool hadInit;
    private ShotInfo? struck;

    public static BattleLogicBase? battle { get => Followed.Value; private set => Followed.Value = value; }

    public static string ConfigPath => Path.Combine(App.DataFolder, "Res", "Configs", "OneShotClear");

    /// <summary>The followed level's file; there is none for a name that could lead out of the folder.</summary>
    public static string? ConfigFileFullPath => battle?.currentMapInfo.name is { } name && MapLoader.IsPlainName(name)
        ? Path.Combine(ConfigPath, OneShotClearConfig.FileName(name))
        : null;

    /// <summary>Reads the level's file, which is made empty if it is not there.</summary>
    public void LoadOneShotClearConfig()
    {
        recordDataLoad = new();
        if (ConfigFileFullPath is not { } file)
        {
            Logger.Error($">>> OneShotClearHelper >> \"{battle?.currentMapInfo.name}\" cannot name a record file.");
            return;
        }
        if (!FileUtil.Exists(file))
            FileUtil.WriteFile(file, "");
        recordDataLoad = JsonUtil.ToObject<OneShotClearConfig>(FileUtil.ReadFile(file)) ?? new();
    }

    public void UpdateDir(Vector3 dir) => recordData.shotDir = new(dir);

    public void UpdatePower(float power) => recordData.power = power;

    public void UpdateShotSpin(Vector2 spin) => recordData.shotSpin = new(spin.WithZ());

    /// <summary>The steps of a record come from the tools' record-shots command, not from here.</summary>
    public void UpdateShotInfo() { }

    /// <summary>Loads the level's record from the asset store again, and opens the offer if the level has one.</summary>
    public void PlayRecordData()
    {
        if (battle is { physicScene.IsDestroyed: false })
            battle.Run(Offer(battle.oneShotClearSystem));
    }

    protected override void OnCreate() => Init();

    protected override void OnDestroy()
    {
        EventBus.Unsubscribe(EventBusConstant.BattleStart, OnBattleStart);
        EventBus.Unsubscribe<BattleState>(EventBusConstant.BattleStateChange, OnBattleStateChange);
        EventBus.Unsubscribe<BattleNormalBase>(EventBusConstant.BattleNormalWin, OnBattleWin);
    }

    private static async Flow Offer(OneShotClearSystem system)
    {
        await system.Init();
        await system.DoCheckOneShotPlay();
    }

    private void Init()
    {
        if (hadInit)
            return;
        hadInit = true;
        ClearData();
        EventBus.Subscribe(EventBusConstant.BattleStart, OnBattleStart);
        EventBus.Subscribe<BattleState>(EventBusConstant.BattleStateChange, OnBattleStateChange);
        EventBus.Subscribe<BattleNormalBase>(EventBusConstant.BattleNormalWin, OnBattleWin);
    }

    private void ClearData() => recordData = new() { shotInfo = [] };

    private void OnBattleStart()
    {
        battle = BattleFactory.currentBattle!;
        LoadOneShotClearConfig();
        ShotPredictSystem.SetPredictMode(PredictMode.RealSimulate);
        UpdateShotSpin(Vector2.Zero);
        battle.physicScene.OnShootResult += OnShootResult;
    }

    private void OnBattleStateChange(BattleState state)
    {
        if (state == BattleState.RoundShot)
            Capture(struck = battle?.physicScene.cueController.currentShotInfo);
    }

    // The battle hears of the result first, and has given the cue its next aim by now.
    private void OnShootResult(ShootResult? shootResult)
    {
        if (shootResult is { ShootId: 1 })
            Capture(struck);
    }

    private void OnBattleWin(BattleNormalBase battleNormalBase) { }

    private void Capture(ShotInfo? shot)
    {
        if (shot is null)
            return;
        UpdateDir(shot.Dir);
        UpdatePower(shot.power);
        UpdateShotSpin(shot.Spin.XY());
    }
}
