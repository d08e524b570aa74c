namespace PoolMOX.Desktop;

/// <summary>A way of getting a frame into the window.</summary>
internal interface IBackbuffer : IDisposable
{
    /// <summary>Draws the current frame and shows it. The size is the window's, in pixels.</summary>
    void Present(int width, int height, Renderer renderer);
}
