using PoolMOX.Game.Data;

namespace PoolMOX.Game.Battle;

/// <summary>Helps to work out a boss's one-shot clear: it notes the shot played, and can try the level's record.</summary>
public sealed class OneShotClearHelper : ShotRecorder
{
    private static readonly HostLocal<BattleLogicBase?> RunningBattle = new();

    public static BattleLogicBase? battle => RunningBattle.Value;

    public static string ConfigPath => Path.Combine(App.DataFolder, "Res", "Configs", "OneShotClear");

    /// <summary>The followed level's file; there is none for a name that could lead out of the folder.</summary>
    public static string? ConfigFileFullPath => battle?.currentMapInfo.name is { } name && MapLoader.IsPlainName(name)
        ? Path.Combine(ConfigPath, OneShotClearConfig.FileName(name))
        : null;

    protected override BattleLogicBase? Followed { get => battle; set => RunningBattle.Value = value; }

    protected override string? RecordFile => ConfigFileFullPath;

    /// <summary>Loads the level's record from the asset store again, and opens the offer if the level has one.</summary>
    public void PlayRecordData()
    {
        if (battle is { physicScene.IsDestroyed: false })
            battle.Run(Offer(battle.oneShotClearSystem));
    }

    protected override void Init()
    {
        base.Init();
        EventBus.Subscribe<BattleNormalBase>(EventBusConstant.BattleNormalWin, OnBattleWin);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EventBus.Unsubscribe<BattleNormalBase>(EventBusConstant.BattleNormalWin, OnBattleWin);
    }

    private static async Flow Offer(OneShotClearSystem system)
    {
        await system.Init();
        await system.DoCheckOneShotPlay();
    }

    /// <summary>A win leaves the capture as it is: the winning shot was noted when it was struck.</summary>
    private void OnBattleWin(BattleNormalBase battleNormalBase) { }
}
