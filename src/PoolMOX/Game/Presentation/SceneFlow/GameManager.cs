using PoolMOX.Framework.UI;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Home;
using PoolMOX.Game.UI.Settlement;
using PoolMOX.Sdk;

namespace PoolMOX.Game.Presentation;

/// <summary>
/// Moves the player between home, battle and result: each move fades to black, swaps what is shown and fades back. A move
/// that fails in the dark is logged and leads home, so the player is never left behind the overlay.
/// </summary>
public sealed class GameManager : Component
{
    public const string MapEditorScene = "MapEditor";

    private const float QuickFade = 0.3f, SlowFade = 0.5f, ResultPause = 0.2f;
    private const string GuideMap = "map_10_00_000";
    private const int LuckyShotTable = 17;

    private static readonly OnDemand<GameManager> Manager = new("GameManager");

    private Flow? battleEntry;

    public static GameManager Instance => Manager.Value;

    public static bool IsMapEditorSceneActive() => Scene.Name == MapEditorScene;

    public static void ReleaseRes() => AssetStore.UnloadUnused();

    public Flow Initialize()
    {
        MapLoader.PrepareReading(GuideMap).Forget();
        LocalizeManager.Init();
        EventManager.INSTANCE.Init();
        return Flow.Done;
    }

    /// <summary>The first way home, from the start-up view.</summary>
    public async Flow LaunchGoHome(bool openNext = false)
    {
        var startTime = Clock.RealTime;
        if (await TryGoHome(openNext))
            LauncherEvents.Send(EventPlace.ryx_launcher_gohomefinish, startTime, "Load Home Page Success");
    }

    public Flow GoHome(bool isOpenNextLevel = false) => TryGoHome(isOpenNextLevel);

    /// <summary>Disposes of no earlier battle: that is the caller's. A call during another is ignored.</summary>
    public async Flow GoBattle(MapInfo mapInfo)
    {
        if (battleEntry is not { IsRunning: true })
            await (battleEntry = HomeOnFailure(EnterBattle(mapInfo)));
    }

    public async Flow GoGuideBattle()
    {
        var map = await MapLoader.LoadMapInfo(GuideMap);
        GoBattle(map with { type = BattleType.Guide, battleMode = BattleMode.Guide }).Forget();
    }

    public Flow GoLuckyShotBattle()
    {
        var map = new MapInfo { type = BattleType.LuckyShot, battleMode = BattleMode.LuckyShot };
        GoBattle(map with { LeagueIndex = 1, tableId = LuckyShotTable, tableStyle = 1 }).Forget();
        return Flow.Done;
    }

    public void Go2FirstLevel() => EnterFirstLevel().Forget();

    /// <summary>Opens the result screen of a won normal or boss level, over the battle.</summary>
    public Flow GoSettlement(BattleNormalBase battle, MapLevelModel settlementModel, MapLevelModel lastModel) =>
        HomeOnFailure(EnterSettlement(battle, settlementModel, lastModel));

    /// <summary>
    /// Charges the level's fee and says at once whether it was paid; the battle starts over once the screen is black.
    /// </summary>
    public Flow<bool> OnReplayBtnClick(BattleLogicBase battle, Action? onSuccess = null)
    {
        var isPaid = DataBase.Item.DecreaseCoin(battle.currentMapInfo.fee);
        if (isPaid)
            UIRoot.SceneOut(SlowFade, () => HomeOnFailure(Replay(battle, onSuccess)).Forget());
        else
            ResCoinUI.OpenNormalGoldView().Forget();
        return Flow.FromResult(isPaid);
    }

    private static async Flow FadeOut(float seconds)
    {
        _ = UIRoot.SceneOut(seconds);
        await Wait.Seconds(seconds);
    }

    private static async Flow<bool> Succeeds(Flow move)
    {
        try
        {
            await move;
            return true;
        }
        catch (Exception exception)
        {
            Logger.Exception(exception);
            return false;
        }
    }

    private static async Flow HomeOnFailure(Flow move)
    {
        if (!await Succeeds(move))
            await TryGoHome(isOpenNextLevel: false, isDark: true);
    }

    private static async Flow<bool> TryGoHome(bool isOpenNextLevel, bool isDark = false)
    {
        var entering = EnterHome(isOpenNextLevel, isDark);
        var isHome = await Succeeds(entering) && entering.Result;
        _ = UIRoot.SceneIn(SlowFade);
        ReleaseRes();
        return isHome;
    }

    private static async Flow<bool> EnterHome(bool isOpenNextLevel, bool isDark)
    {
        PropSystem.OnGoHome();
        // Home's pictures that a battle went without are made again on other threads meanwhile, and before home counts as the
        // screen that shows, so that those that it does not show are dropped again as the next battle opens.
        var preparing = BattleFactory.currentBattle is null ? Flow.Done : ResourceManager.PrepareHomeView();
        if (!isDark)
            await FadeOut(QuickFade);
        if (!await Succeeds(BattleFactory.DisposeCurrentBattle()))
            BattleFactory.currentBattle = null;
        await Succeeds(preparing);
        var model = new HomeViewModel { isOpenNextLevel = isOpenNextLevel };
        return await UIController.Open(ViewId.HomeView, model) != UIController.NotOpened;
    }

    private static async Flow EnterBattle(MapInfo mapInfo)
    {
        await FadeOut(SlowFade);
        await ResourceManager.PreloadBattleRes();
        await BattleFactory.CreateBattle(mapInfo);
        _ = UIRoot.SceneIn(SlowFade);
        ReleaseRes();
    }

    private static async Flow EnterSettlement(BattleNormalBase battle, MapLevelModel settlementModel, MapLevelModel lastModel)
    {
        var map = battle.currentMapInfo;
        var result = map.type is BattleType.Normal or BattleType.Boss
            ? new SettlementViewModel { model = settlementModel, lastModel = lastModel, mapInfo = map, battle = battle }
            : null;
        result?.Promise();
        await FadeOut(QuickFade);
        if (result is not null)
            await OpenResult(result);
        await Wait.Seconds(ResultPause);
        _ = UIRoot.SceneIn(SlowFade);
    }

    private static async Flow OpenResult(SettlementViewModel result)
    {
        var screen = result.mapInfo.type == BattleType.Boss ? ViewId.BossSettlementView : ViewId.SettlementView;
        try
        {
            if (await UIController.Open(screen, result) == UIController.NotOpened)
                throw new InvalidOperationException($"{screen} did not open.");
        }
        catch
        {
            // The win is saved, and there is no screen to pay it.
            result.Credit();
            throw;
        }
    }

    private static async Flow Replay(BattleLogicBase battle, Action? onSuccess)
    {
        onSuccess?.Invoke();
        await battle.RestartBattle();
        _ = UIRoot.SceneIn(QuickFade);
    }

    private async Flow EnterFirstLevel()
    {
        DataBase.Item.DecreaseEnergy(1);
        var level = DataBase.Battle.GenerateFirstLevelModel() ?? throw new InvalidOperationException("There is no first level.");
        DataBase.Battle.CurrentPlayLevelIndex = level.LevelIndex;
        var map = await MapLoader.LoadMapInfo(level.LevelId);
        CommonUtil.InitExtraData(ref map, level);
        await GoBattle(map);
    }
}
