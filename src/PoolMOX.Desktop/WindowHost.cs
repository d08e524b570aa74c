using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace PoolMOX.Desktop;

/// <summary>The host that runs the game in a window, at a steady rate whatever the monitor's.</summary>
internal sealed unsafe class WindowHost(Window window, Speakers? speakers, LogFile log, HostOptions options)
    : Host(options, options.DataFolder!)
{
    // A frame that begins no later than this counts as on time, so that the system's jitter doesn't show in motion.
    private const double Punctual = 0.004;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double lastFrameAt;
    private bool keepsScreenAwake = true;

    public override DateTimeOffset UtcNow => DateTimeOffset.UtcNow;

    public override bool IsOnline => NetworkInterface.GetIsNetworkAvailable();

    protected override bool PreparesAssets => true;

    /// <summary>Builds the first scene, and runs frames until the game or the user quits.</summary>
    public void Run(Action start)
    {
        Logger.Debug($"Drawing with {window.Backend}; sound is {(speakers is null ? "off" : "on")}.");
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOnSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOnSignal);
        Renderer.Current.Gpu = window.Gpu;
        window.Present(Renderer.Current);
        start();
        lastFrameAt = clock.Elapsed.TotalSeconds;
        while (ExitCode is null)
        {
            var seconds = WaitForNextFrame();
            HandleEvents();
            if (ExitCode is null && !IsPaused)
                Frame(seconds);
            log.Flush();
        }
        Quit();
    }

    protected override void Write(LogEntry entry) => log.Write(entry);

    private void Frame(double seconds)
    {
        var began = clock.Elapsed;
        RunFrame(seconds);
        speakers?.Refill();
        FollowScreenSetting();
        window.Present(Renderer.Current);
        Options.FrameTimed?.Invoke(clock.Elapsed - began);
    }

    protected override void OpenUrl(string url)
    {
        if (!SDL_OpenURL(url))
            Logger.Warning($"Cannot open {url}: {SDL_GetError()}");
    }

    // Ctrl+C and a system shutdown are taken as closing the window, so that the game saves.
    private static void QuitOnSignal(PosixSignalContext signal)
    {
        signal.Cancel = true;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    /// <summary>Sleeps until the next frame is due, and gives the time that it stands for.</summary>
    private double WaitForNextFrame()
    {
        if (IsPaused)
        {
            SDL_WaitEvent(null);
            return 0;
        }
        var due = lastFrameAt + 1.0 / Math.Max(App.TargetFrameRate, 1);
        if (due - clock.Elapsed.TotalSeconds is > 0 and var early)
            SDL_DelayNS((ulong)(early * 1e9));
        var now = clock.Elapsed.TotalSeconds;
        var previous = lastFrameAt;
        lastFrameAt = now - due < Punctual ? due : now;
        return lastFrameAt - previous;
    }

    private void HandleEvents()
    {
        var wasPaused = IsPaused;
        SDL_Event e;
        while (SDL_PollEvent(&e))
            Handle(e);
        if (wasPaused == IsPaused)
            return;
        speakers?.SetPaused(IsPaused);
        lastFrameAt = clock.Elapsed.TotalSeconds;
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                window.Expose();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetPaused(false);
                break;
            // Whatever happens to the button while another window has the focus, it must not shoot.
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Pointer.ReportCancel();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Pointer.ReportMove(window.ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.button == SDL_BUTTON_LEFT:
                Pointer.ReportButton(window.ToScreen(e.button.x, e.button.y), e.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Pointer.ReportWheel(window.ToScreen(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                break;
        }
    }

    private void FollowScreenSetting()
    {
        if (keepsScreenAwake == App.KeepScreenAwake)
            return;
        keepsScreenAwake = App.KeepScreenAwake;
        _ = keepsScreenAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }
}
