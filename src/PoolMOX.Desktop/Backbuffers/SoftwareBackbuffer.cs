/*
 * Has the renderer draw into a bitmap kept between frames, then blits that to the window's
 * surface.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace PoolMOX.Desktop;

/// <summary>Draws in memory and copies the picture to the window, where there is no OpenGL.</summary>
internal sealed unsafe class SoftwareBackbuffer(SDL_Window* window) : IBackbuffer
{
    private SKBitmap? pixels;

    public void Present(int width, int height, Renderer renderer)
    {
        // On the first frame the null width differs from any number, so the bitmap is made here
        // too.
        if (pixels?.Width != width || pixels.Height != height)
        {
            pixels?.Dispose();
            pixels = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        }
        using (var canvas = new SKCanvas(pixels))
            renderer.DrawFrame(canvas, Renderer.Letterbox(width, height));

        // The surface borrows the bitmap's memory, and BGRX32 ignores its alpha, so nothing is
        // blended.
        var frame = SDL_CreateSurfaceFrom(width, height, SDL_PIXELFORMAT_BGRX32, pixels.GetPixels(), pixels.RowBytes);
        SDL_BlitSurface(frame, null, SDL_GetWindowSurface(window), null);
        SDL_DestroySurface(frame);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => pixels?.Dispose();
}
