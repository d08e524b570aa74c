using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace PoolMOX.Desktop;

/// <summary>The resizable window, in which the game's screen is letterboxed and drawn at the real resolution.</summary>
internal sealed unsafe class Window : IDisposable
{
    private const float ShareOfDisplay = 0.9f;

    private readonly SDL_Window* window;
    private readonly IBackbuffer backbuffer;
    private (int Width, int Height) shown;
    private bool isExposed = true;

    /// <summary>A hidden window draws as a shown one does, and is never seen.</summary>
    public Window(string title, bool hidden = false)
    {
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Probing for a Wayland display that isn't there makes its library complain on the terminal.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartException("Cannot open a window: there is no display.");

        GlBackbuffer.RequestFormat();
        var visibility = hidden ? SDL_WindowFlags.SDL_WINDOW_HIDDEN : 0;
        window = Create(title, visibility | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is not null && GlBackbuffer.TryCreate(window, shows: !hidden) is { } gl)
        {
            backbuffer = gl;
            return;
        }

        if (window is not null)
            SDL_DestroyWindow(window);
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        window = Create(title, visibility);
        backbuffer = window is not null
            ? new SoftwareBackbuffer(window)
            : throw new StartException($"Cannot open a window: {SDL_GetError()}");
    }

    public GRContext? Gpu => (backbuffer as GlBackbuffer)?.Context;

    public string Backend => Gpu is null ? "software" : "OpenGL";

    /// <summary>The graphics driver and its version, if it draws with one.</summary>
    public string? Driver => (backbuffer as GlBackbuffer)?.Driver;

    public static string PreferredLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var language = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        SDL_free(locales);
        return language ?? "en";
    }

    public void SetIcon(Sprite sprite)
    {
        using var picture = Picture.Of(sprite);
        var info = picture.Bitmap.Info;
        using var straight = new SKBitmap(info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Unpremul));
        picture.Bitmap.PeekPixels().ReadPixels(straight.PeekPixels());
        var icon = SDL_CreateSurfaceFrom(
            straight.Width, straight.Height, SDL_PIXELFORMAT_RGBA32, straight.GetPixels(), straight.RowBytes);
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }

    /// <summary>The point of the game's screen that lies at that point of the window.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        int width, height;
        SDL_GetWindowSize(window, &width, &height);
        var area = Renderer.Letterbox(width, height);
        return new Vector2((x - area.Left) / area.Width, (area.Bottom - y) / area.Height) * Screen.Size;
    }

    /// <summary>Draws the frame and shows it, unless the window already shows just what it would draw.</summary>
    public void Present(Renderer renderer)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (!isExposed && shown == (width, height) && !renderer.NeedsDrawing(Renderer.Letterbox(width, height)))
            return;
        (isExposed, shown) = (false, (width, height));
        backbuffer.Present(width, height, renderer);
    }

    /// <summary>Has the next frame drawn whatever it shows, as when the system has lost what the window showed.</summary>
    public void Expose() => isExposed = true;

    public void Dispose()
    {
        backbuffer.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static SDL_Window* Create(string title, SDL_WindowFlags flags)
    {
        SDL_Rect display;
        var room = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display) ? display.h * ShareOfDisplay : Screen.Height;
        var height = (int)Math.Min(room, Screen.Height);
        var created = SDL_CreateWindow(title, (int)MathF.Round(height * Screen.Width / (float)Screen.Height), height,
            flags | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (created is not null)
            SDL_SetWindowMinimumSize(created, Screen.Width / 4, Screen.Height / 4);
        return created;
    }
}
