using PoolMOX.Composition;

namespace PoolMOX.Desktop;

/// <summary>One run of the program, from checking its arguments to its exit code.</summary>
internal static class Launch
{
    private const int CannotStart = 2;

#if DEBUG
    private const bool IsDebug = true;
#else
    private const bool IsDebug = false;
#endif

    public static int Run(string dataFolder, string scene, string? mapFile, bool logFrames)
    {
        try
        {
            if (!GameScenes.Names.Contains(scene))
                throw new StartException($"There is no scene '{scene}'. The scenes are: {string.Join(", ", GameScenes.Names)}.");
            return Play(dataFolder, scene, mapFile is null ? null : ReadMap(mapFile), logFrames);
        }
        catch (StartException exception)
        {
            return Refuse(exception.Message);
        }
    }

    public static int Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        return CannotStart;
    }

    private static int Play(string dataFolder, string scene, string? mapText, bool logFrames)
    {
        NativeHeap.ReturnLargeBlocks();
        using var held = DataFolder.Take(dataFolder);
        using var log = DataFolder.OpenLog(dataFolder);
        var settings = DataFolder.ReadSettings(dataFolder);
        using var ahead = scene == GameScenes.Default ? DrawingAhead.Begin(dataFolder, log) : null;
        using var window = new Window("PoolMOX");
        ahead?.DrawsWith(window.Driver);
        using var speakers = Speakers.Open();
        using var host = new WindowHost(window, speakers, log, new HostOptions
        {
            DataFolder = dataFolder,
            Assets = GameAssets.Catalog,
            Seed = Random.Shared.Next(),
            IsDebug = IsDebug,
            Version = typeof(Launch).Assembly.GetName().Version!.ToString(3),
            Zone = TimeZoneInfo.Local,
            SystemLanguage = Window.PreferredLanguage(),
            Settings = settings,
            Audio = speakers,
            OthersDrawAhead = ahead?.HasStarted == true,
            FrameTimed = logFrames ? time => Logger.Debug($"Frame took {time.TotalMilliseconds:0.00} ms") : null,
        });
        window.SetIcon(AssetStore.Get<Sprite>("app_icon"));
        host.Run(() => GameScenes.Load(scene, mapText));

        if (host.Failure is { } failure)
            Console.Error.WriteLine(failure);
        return host.ExitCode ?? 0;
    }

    private static string ReadMap(string file)
    {
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception exception) when (SaveFiles.IsFileError(exception) || exception is ArgumentException)
        {
            throw new StartException($"Cannot read the map '{file}': {exception.Message}");
        }
    }
}
