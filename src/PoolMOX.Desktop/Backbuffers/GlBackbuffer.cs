using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace PoolMOX.Desktop;

/// <summary>Draws on the window's OpenGL context.</summary>
internal sealed unsafe class GlBackbuffer : IBackbuffer
{
    // Skia draws without stencil buffers, in the window and in pictures. It would attach one to a picture once something drawn
    // there needed it, and software OpenGL compiles each kind of drawing anew for a picture that has one: what the game
    // compiled would then depend on all it had drawn before, and the runs that draw ahead would miss some of it.
    private const int StencilBits = 0;
    private const uint RendererName = 0x1F01, VersionName = 0x1F02;

    // For what Skia keeps in case it is wanted again. Under software OpenGL that is the program's own memory.
    private const long TextureBudgetInWindows = 16;

    // What it kept and no frame has used for that long, such as a closed pop-up's pictures, it frees; it looks once a second.
    private const long UnusedMs = 5000;
    private const int FramesBetweenLooks = Host.FramesPerSecond;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* gl;
    private readonly bool shows;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private Renderer? drawsFor;
    private int framesSinceLook;

    private GlBackbuffer(SDL_Window* window, SDL_GLContextState* gl, GRContext context, bool shows)
    {
        this.window = window;
        this.gl = gl;
        this.shows = shows;
        Context = context;
    }

    public GRContext Context { get; }

    /// <summary>Such as "llvmpipe (LLVM 15.0.6, 256 bits), 4.5 (Compatibility Profile) Mesa 22.3.6".</summary>
    public string Driver { get; private init; } = "";

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <param name="shows">
    /// Whether frames are shown. Those of a hidden window are only drawn: under Xvfb, showing one is a copy through its one
    /// thread, which the window that is seen waits for too.
    /// </param>
    public static GlBackbuffer? TryCreate(SDL_Window* window, bool shows)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
            return null;
        // Under X11 the loader answers for EGL's names too, with functions that crash when Skia calls them.
        using var functions =
            GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        var options = new GRContextOptions { AvoidStencilBuffers = true };
        if (functions is null || GRContext.CreateGl(functions, options) is not { } context)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }
        SDL_GL_SetSwapInterval(CanFollowMonitor(window) ? 1 : 0);
        var describe = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return new GlBackbuffer(window, gl, context, shows)
        {
            Driver = describe is null ? "" : $"{Describe(describe, RendererName)}, {Describe(describe, VersionName)}",
        };
    }

    public void Present(int width, int height, Renderer renderer)
    {
        if (target?.Width != width || target.Height != height)
        {
            DropSurface();
            target = new(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat()));
            surface = SKSurface.Create(Context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            Context.SetResourceCacheLimit(TextureBudgetInWindows * 4 * width * height);
        }
        if (surface is null)
            return;
        (drawsFor = renderer).Window = surface;
        renderer.DrawFrame(surface.Canvas, Renderer.Letterbox(width, height));
        Context.Flush();
        if (++framesSinceLook >= FramesBetweenLooks)
        {
            framesSinceLook = 0;
            Context.PurgeUnusedResources(UnusedMs);
        }
        if (shows)
            SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        if (drawsFor is not null && drawsFor.Window == surface)
            drawsFor.Window = null;
        DropSurface();
        Context.AbandonContext(releaseResources: true);
        Context.Dispose();
        SDL_GL_DestroyContext(gl);
    }

    private static string? Describe(delegate* unmanaged<uint, byte*> describe, uint name) =>
        Marshal.PtrToStringUTF8((nint)describe(name));

    // Waiting for a monitor that is slower than the game would slow the game down.
    private static bool CanFollowMonitor(SDL_Window* window)
    {
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
        return mode is not null && mode->refresh_rate > Host.FramesPerSecond - 1;
    }

    private void DropSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
