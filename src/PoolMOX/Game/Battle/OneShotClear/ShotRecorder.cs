using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Sdk;

namespace PoolMOX.Game.Battle;

/// <summary>An author's aid that follows every battle: it has the aim predicted in full, and notes the shot played.</summary>
public abstract class ShotRecorder : Component
{
    /// <summary>The direction, spin and power of the last shot. It is never written anywhere.</summary>
    public OneShotClearConfig recordData = new();

    /// <summary>What the recording file in the data folder held when the battle started.</summary>
    public OneShotClearConfig recordDataLoad = new();

    private bool hadInit;
    private ShotInfo? struck;

    protected abstract BattleLogicBase? Followed { get; set; }

    /// <summary>The recording file, if the followed battle can have one.</summary>
    protected abstract string? RecordFile { get; }

    /// <summary>Reads the recording file, which is made empty if it is not there.</summary>
    public void LoadOneShotClearConfig()
    {
        recordDataLoad = new();
        if (RecordFile is not { } file)
        {
            Logger.Error($">>> {GetType().Name} >> \"{Followed?.currentMapInfo.name}\" cannot name a record file.");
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

    protected override void OnCreate()
    {
        if (hadInit)
            return;
        hadInit = true;
        Init();
    }

    protected override void OnDestroy()
    {
        EventBus.Unsubscribe(EventBusConstant.BattleStart, OnBattleStart);
        EventBus.Unsubscribe<BattleState>(EventBusConstant.BattleStateChange, OnBattleStateChange);
    }

    protected virtual void Init()
    {
        ClearData();
        EventBus.Subscribe(EventBusConstant.BattleStart, OnBattleStart);
        EventBus.Subscribe<BattleState>(EventBusConstant.BattleStateChange, OnBattleStateChange);
    }

    private void ClearData() => recordData = new() { shotInfo = [] };

    private void OnBattleStart()
    {
        Followed = BattleFactory.currentBattle!;
        LoadOneShotClearConfig();
        ShotPredictSystem.SetPredictMode(PredictMode.RealSimulate);
        UpdateShotSpin(Vector2.Zero);
        Followed.physicScene.OnShootResult += OnShootResult;
    }

    private void OnBattleStateChange(BattleState state)
    {
        if (state == BattleState.RoundShot)
            Capture(struck = Followed?.physicScene.cueController.currentShotInfo);
    }

    // The battle hears of the result first, and has given the cue its next aim by now.
    private void OnShootResult(ShootResult? shootResult)
    {
        if (shootResult is { ShootId: 1 })
            Capture(struck);
    }

    private void Capture(ShotInfo? shot)
    {
        if (shot is null)
            return;
        UpdateDir(shot.Dir);
        UpdatePower(shot.power);
        UpdateShotSpin(shot.Spin.XY());
    }
}
