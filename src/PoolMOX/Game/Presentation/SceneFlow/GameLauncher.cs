/*
 * Drives start-up in two halves and then handles pause, resume and quit. Creation runs the
 * services half, which raises a flag at its very end; the first frame starts the second half,
 * which polls that flag before it opens the start-up view, loads tables and saved data, loads
 * resources and readies the game manager. Both halves run inside one wrapper that turns an
 * exception into a failure screen message and a failed launch event. The order matters: the
 * components and the render scale read saved data, which is loaded only after the configuration
 * tables.
 */
using PoolMOX.Framework.Services;
using PoolMOX.Framework.UI;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Home;
using PoolMOX.Sdk;

namespace PoolMOX.Game.Presentation;

/// <summary>
/// Brings the game up behind the start-up view, stage by stage, and saves when the application pauses or quits.
/// </summary>
public sealed class GameLauncher : Component
{
    private const string FirstOpenKey = "ryx_first_open";
    private const string ConfigFailure = "Bootstrap, Config Initialize failed";
    private const string RemoteManifest = AssetService.VersionFile + AssetService.JsonSuffix;
    private const int PollMilliseconds = 100;
    private const int SoundChannels = 10;
    private const int LongPauseSeconds = 25;

    private static readonly HostLocal<bool> Launched = new();

    public List<SceneObject> dontDestroyObjects = [];

    /// <summary>Draws and runs ahead what the first screens will need, once the resources are loaded.</summary>
    public Action warmUp = () => { };

    private long lastPauseTime;
    private bool awakeInitFinished;

    /// <summary>True from start-up until the home screen has been entered for the first time.</summary>
    public static bool isLaunch { get => Launched.Value; set => Launched.Value = value; }

    /// <summary>Builds the game's start scene on <paramref name="stage"/>, which is kept from scene to scene.</summary>
    public static void BuildScene(List<SceneObject> stage, Action warmUp)
    {
        var boot = new SceneObject("GameLauncher");
        // The object puts itself into its own list, so it is kept across scenes together with the
        // stage it was given. The marking itself happens later, in LauncherStart.
        boot.Add(new GameLauncher { dontDestroyObjects = [.. stage, boot], warmUp = warmUp });
    }

    /// <summary>What everything else stands on: the services, the content manifests and the SDK.</summary>
    internal static async Flow StartServices()
    {
        Service.Initialize();
        NativeToolMgr.INSTANCE.Init();
        Loom.Initialize();
        await Service.Asset.Initialize();
        await NativeMgr.Init();
    }

    /// <summary>Starts sound, the frame-rate meter and the timers, once the saved settings are there.</summary>
    internal static void InitComponents(SceneObject boot)
    {
        boot.Add<AudioEventProcessor>();
        AudioManager.Init(SoundChannels);
        boot.Add<FPSGUI>();
        TimerHelper.Instance.Init();
    }

    protected override void OnCreate() => QuitOnFailure(Prepare).Forget();

    protected override void OnFirstFrame() => Run(LaunchWhenReady());

    protected override void OnPause(bool paused)
    {
        if (paused)
            Pause();
        else
            Resume();
    }

    protected override void OnQuit()
    {
        DataBase.SaveAll();
        EventManager.INSTANCE.LogBaseEvent(EventPlace.ryx_game_kill);
    }

    /// <summary>
    /// The clock is read before the steps begin, so a failure event carries how long they ran
    /// before they threw. The exception ends here: callers see a flow that completes normally, and
    /// so cannot tell failure from success.
    /// </summary>
    private static async Flow QuitOnFailure(Func<Flow> steps)
    {
        var startTime = Clock.RealTime;
        try
        {
            await steps();
        }
        catch (Exception exception)
        {
            // Its message may quote what came from outside, such as a table's text.
            var told = Logger.Excerpt(exception);
            Logger.Error(told);
            Quit(startTime, told, Logger.Excerpt(exception.Message));
        }
    }

    private static void Quit(float since, string msg, string reason)
    {
        App.Fail($"The game could not start: {reason}");
        LauncherEvents.Send(EventPlace.ryx_launcher_finished, since, msg, state: false);
    }

    private static void LogGameOpenEvent()
    {
        // The flag is written on the first start, which therefore logs both the first-open and the
        // open event; later starts read 1 and log only the latter.
        if (Preferences.GetInt(FirstOpenKey) == 0)
        {
            Preferences.SetInt(FirstOpenKey, 1);
            DataBase.User.SetAsNewUser();
            EventMgr.INSTANCE.LogEvent(EventPlace.ryx_first_open);
        }
        EventMgr.INSTANCE.LogEvent(EventPlace.ryx_game_open);
    }

    /// <summary>
    /// The event goes out as soon as the check has been started. Reading the remote manifest runs
    /// on its own, so a slow network does not hold up the stages that follow.
    /// </summary>
    private static void StartContentCheck()
    {
        var stageTime = Clock.RealTime;
        Service.Asset.CheckUpdate();
        LogAssetVersion().Forget();
        LauncherEvents.Send(EventPlace.ryx_launcher_hotfix_init, stageTime, "Hotfix Initialize Success");
    }

    private static async Flow LogAssetVersion()
    {
        var manifest = await Service.Loader.LoadStringAsync(RemoteManifest, AssetLoadType.Remote);
        // An empty manifest, or one that parses to null, is reported as version 0.
        var version =
            string.IsNullOrEmpty(manifest) ? 0 : JsonUtil.ToObject<AssetLastUpdateModel>(manifest)?.asset_last_update ?? 0;
        Logger.Debug($">>> LogAssetVersion >> localVersion:{version}");
        EventMgr.INSTANCE.LogEvent(
            EventPlace.ryx_launcher_asset_version, new Dictionary<string, object?> { ["asset_version"] = version });
    }

    private static async Flow LoadResources()
    {
        var stageTime = Clock.RealTime;
        await ResourceManager.Initialize();
        LauncherEvents.Send(EventPlace.ryx_launcher_res_init, stageTime, "ResourceManager Initialize Success");
    }

    private static void GameSetting()
    {
        App.MultiTouch = false;
        App.TargetFrameRate = Host.FramesPerSecond;
        PerformanceController.Instance.InitRenderScale();
    }

    private async Flow Prepare()
    {
        await StartServices();
        LogGameOpenEvent();
        // Must stay the last step: LaunchWhenReady goes on only once the flag is up, so raising it
        // earlier would let the second half use services that are not ready. If a step above
        // throws, the flag stays down and LauncherStart never runs.
        awakeInitFinished = isLaunch = true;
    }

    private async Flow LaunchWhenReady()
    {
        while (!awakeInitFinished)
            await Wait.RealMilliseconds(PollMilliseconds);
        await QuitOnFailure(LauncherStart);
    }

    private async Flow LauncherStart()
    {
        // Serves two events: the start event measures up to the opened view, the finished event at
        // the end measures the whole launch.
        var startTime = Clock.RealTime;
        StartupView.isLoading = true;
        await UIController.Open(ViewId.StartupView);
        LauncherEvents.Send(EventPlace.ryx_launcher_start, startTime, "Success");
        ResourceManager.PreloadHomeView().Forget();
        dontDestroyObjects.ForEach(kept => kept.KeepAcrossScenes = true);
        App.KeepScreenAwake = true;
        StartContentCheck();
        // On false, LoadData has already told the player and sent the failed event, so leaving
        // quietly avoids a second report. An exception would go through QuitOnFailure instead.
        if (!await LoadData())
            return;
        await LoadResources();
        warmUp();
        await GameManager.Instance.Initialize();
        // Needs LoadData to have run, because the render scale comes from the saved system
        // settings.
        GameSetting();
        // Nothing waits for this here. GameManager awaits the same call before it creates a
        // battle, so the launch may finish first.
        ResourceManager.PreloadBattleRes().Forget();
        EventManager.INSTANCE.LogBaseEvent(
            EventPlace.ryx_launcher_finished, LauncherEvents.Properties(startTime, "Launcher Success"));
        StartupView.isLoading = false;
    }

    private async Flow<bool> LoadData()
    {
        var stageTime = Clock.RealTime;
        // Unreadable tables come back as false rather than as an exception, so this branch reports
        // them itself, timed from the start of this stage.
        if (!await Config.Initialize())
        {
            Logger.Debug(ConfigFailure);
            Quit(stageTime, ConfigFailure, "its configuration tables cannot be read.");
            return false;
        }
        DataBase.Initialize();
        DataBase.Load();
        InitComponents(Object);
        LauncherEvents.Send(EventPlace.ryx_launcher_config_loaded, stageTime, "Config and DB Load Success");
        return true;
    }

    private void Pause()
    {
        Service.Storage.Sync();
        DataBase.SaveAll();
        // Resume measures the length of the pause from this moment, in whole seconds.
        lastPauseTime = TimeUtils.NowInSeconds();
        EventBus.Dispatch(EventBusConstant.ON_GAME_PAUSE);
        Logger.Debug($"application pause {lastPauseTime}");
        EventManager.INSTANCE.LogBaseEvent(EventPlace.ryx_game_pause);
    }

    private void Resume()
    {
        var now = TimeUtils.NowInSeconds();
        Logger.Debug($"application pause resume {now}");
        // The comparison is strict: a pause of 25 seconds passes as short, one of 26 raises the
        // timeout. Listeners hear of the timeout before the ordinary resume.
        if (now - lastPauseTime > LongPauseSeconds)
            EventBus.Dispatch(EventBusConstant.ApplicationPauseTimeout);
        EventManager.INSTANCE.LogBaseEvent(EventPlace.ryx_game_resume);
        EventBus.Dispatch(EventBusConstant.ON_GAME_RESUME);
    }
}
