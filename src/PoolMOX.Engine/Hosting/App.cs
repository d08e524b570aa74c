namespace PoolMOX.Engine.Hosting;

/// <summary>The running application, as the game sees it.</summary>
public static class App
{
    private static readonly HostLocal<State> Local = new(() => new());

    /// <summary>Raised on an orderly quit, before components hear of it: the last chance to change what they will save.</summary>
    public static event Action Quitting
    {
        add => Local.Value.Quitting.Add(value);
        remove => Local.Value.Quitting.Remove(value);
    }

    public static bool IsDebug => Host.Current.Options.IsDebug;

    public static string Version => Host.Current.Options.Version;

    public static string DataFolder => Host.Current.DataFolder;

    public static bool IsOnline => Host.Current.IsOnline;

    /// <summary>The most frames a second that the window runs.</summary>
    public static int TargetFrameRate { get => Local.Value.TargetFrameRate; set => Local.Value.TargetFrameRate = value; }

    /// <summary>Whether a second finger counts. A mouse is only ever one finger.</summary>
    public static bool MultiTouch { get => Local.Value.MultiTouch; set => Local.Value.MultiTouch = value; }

    /// <summary>Whether the screen saver is held off.</summary>
    public static bool KeepScreenAwake { get => Local.Value.KeepScreenAwake; set => Local.Value.KeepScreenAwake = value; }

    /// <summary>A deployment setting, or "" when it is not set.</summary>
    public static string Setting(string name) => Host.Current.Options.Settings.GetValueOrDefault(name, "");

    public static void OpenUrl(string url) => Host.Current.OpenUrl(url);

    /// <summary>Quits in good order at the end of this frame.</summary>
    public static void Quit() => Host.Current.RequestQuit(0, null);

    /// <summary>Quits at the end of this frame with a non-zero exit code, and tells the user why in one line.</summary>
    public static void Fail(string reason) => Host.Current.RequestQuit(1, reason);

    internal static void RaiseQuitting()
    {
        foreach (var listener in Local.Value.Quitting.ToArray())
            Logger.Guard(listener);
    }

    private sealed class State
    {
        public readonly List<Action> Quitting = [];
        public int TargetFrameRate = Host.FramesPerSecond;
        public bool MultiTouch = true;
        public bool KeepScreenAwake;
    }
}
