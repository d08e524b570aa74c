using PoolMOX.Engine.UI;
using SkiaSharp;

namespace PoolMOX.Engine.Rendering;

/// <summary>Draws the scene through its cameras, on the graphics card or in software alike.</summary>
public sealed partial class Renderer : IDisposable
{
    private static readonly HostLocal<Renderer> Local = new(() => new());

    private readonly Painter painter = new();
    private readonly DrawList drawList = new();
    private readonly List<RenderTexture> spareTextures = [];

    // Of the camera being drawn: the sprites above its lowest that it keeps too, by their place in its list, and what lies
    // between.
    private readonly List<int> keptAbove = [];
    private readonly List<Footprint> between = [];
    private SKRectI windowArea;

    // For passes that only hash what a frame would draw, or find the pictures that it would make.
    private SKNoDrawCanvas? nowhere;

    public static Renderer Current => Local.Value;

    internal Leftovers Leftovers { get; } = new();

    /// <summary>The graphics card that render textures and large pictures live on; none means memory.</summary>
    public GRContext? Gpu { get; set; }

    public static bool HasGpu => Current.Gpu is not null;

    /// <summary>The surface that frames are drawn on, while it lasts; see <see cref="Camera.StacksInWindow"/>.</summary>
    public SKSurface? Window { get; set; }

    /// <summary>How many times a sprite has been rasterised; it stands still while nothing new is shown.</summary>
    public static int RasterCount => RasterCache.Current.RasterCount;

    /// <summary>The largest area of the screen's shape in the middle of a window of that size.</summary>
    public static SKRectI Letterbox(int width, int height)
    {
        var scale = Math.Min(width / (float)Screen.Width, height / (float)Screen.Height);
        var size = new SKSizeI(
            Math.Max((int)MathF.Round(Screen.Width * scale), 1), Math.Max((int)MathF.Round(Screen.Height * scale), 1));
        return SKRectI.Create(new SKPointI((width - size.Width) / 2, (height - size.Height) / 2), size);
    }

    /// <summary>Draws the current frame into the area of the canvas, and blacks out the rest.</summary>
    public void DrawFrame(SKCanvas canvas, SKRectI area)
    {
        Leftovers.Empty();
        windowArea = area;
        RasterCache.Current.BeginDrawing(area.Height / (float)Screen.Height, Gpu);
        GatherForNewVisuals(area);
        var needsPostPasses = false;
        var rendersPictures = false;
        foreach (var camera in Camera.ByDepth())
        {
            if (camera.Target is not null)
            {
                Render(camera, camera.Target);
                rendersPictures = true;
            }
            else
            {
                needsPostPasses |= camera.HasPostPasses;
            }
        }

        canvas.Clear(SKColors.Black);
        painter.BeginHash(FrameSeed(area));
        if (needsPostPasses)
            DrawWithPostPasses(canvas, area);
        else
            DrawScreenCameras(canvas, area, null);
        var hash = painter.EndHash();
        // What a camera renders into a picture, or a pass does to the frame, may depend on what the picture held before.
        RememberFrame(rendersPictures || needsPostPasses ? null : hash);
    }

    public void Dispose()
    {
        nowhere?.Dispose();
        painter.Dispose();
        spareTextures.ForEach(texture => texture.Release());
        Leftovers.Close(onGpu: Gpu is not null);
    }

    internal void Render(Camera camera, RenderTexture target)
    {
        // What ends up in the window needs no finer sprites than the window already has.
        painter.Detail = Math.Min(RasterCache.Current.ScreenDensity * Screen.Height / target.Height, 1);
        DrawCamera(camera, target.BeginDrawing(), target.Area);
        if (camera is { StacksInWindow: true, Background: not null } && Window is { } window && !windowArea.IsEmpty)
        {
            DrawStackThroughWindow(camera, target, window);
        }
        else
        {
            foreach (var stacked in camera.Stack)
                DrawCamera(stacked, target.BeginDrawing(), target.Area);
        }
        painter.Detail = 1;
        camera.ApplyPostPasses(target);
    }

    internal RenderTexture Borrow(int width, int height)
    {
        for (var i = 0; i < spareTextures.Count; i++)
        {
            if (spareTextures[i] is var spare && spare.Width == width && spare.Height == height)
            {
                spareTextures.RemoveAt(i);
                return spare;
            }
        }
        return new RenderTexture(width, height);
    }

    internal void GiveBack(RenderTexture texture)
    {
        const int mostKept = 6;
        spareTextures.Add(texture);
        if (spareTextures.Count <= mostKept)
            return;
        spareTextures[0].Release();
        spareTextures.RemoveAt(0);
    }

    // The window is drawn afresh before the frame is shown, over the area that the last one took.
    private void DrawStackThroughWindow(Camera camera, RenderTexture target, SKSurface window)
    {
        var canvas = window.Canvas;
        target.DrawOn(canvas, windowArea);
        foreach (var stacked in camera.Stack)
            DrawCamera(stacked, canvas, windowArea);
        using var drawn = window.Snapshot(windowArea);
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        target.BeginDrawing().DrawImage(drawn, target.Area, Painter.Smooth, copy);
    }

    private static SKRectI ScaledArea(SKRectI area) =>
        SKRectI.Create((int)(area.Width * Screen.RenderScale), (int)(area.Height * Screen.RenderScale));

    private static Rect ToRect(SKRectI area) => new(area.Left, area.Top, area.Width, area.Height);

    private void DrawWithPostPasses(SKCanvas canvas, SKRectI area)
    {
        var picture = Borrow(area.Width, area.Height);
        picture.BeginDrawing().Clear(SKColors.Black);
        DrawScreenCameras(picture.BeginDrawing(), picture.Area, picture);
        picture.DrawOn(canvas, area);
        GiveBack(picture);
    }

    private void DrawScreenCameras(SKCanvas canvas, SKRectI area, RenderTexture? picture)
    {
        foreach (var camera in Camera.ByDepth())
        {
            if (camera.Target is not null || camera.Covered)
                continue;
            picture?.BeginDrawing();
            if (camera.Shows == Stage.World && Screen.RenderScale is > 0 and not 1)
                DrawAtRenderScale(camera, canvas, area);
            else
                DrawCamera(camera, canvas, area);
            if (picture is not null)
                camera.ApplyPostPasses(picture);
        }
    }

    private void DrawAtRenderScale(Camera camera, SKCanvas canvas, SKRectI area)
    {
        var size = ScaledArea(area);
        if (isGathering)
        {
            DrawCamera(camera, canvas, size);
            return;
        }
        var scaled = Borrow(size.Width, size.Height);
        scaled.BeginDrawing().Clear();
        DrawCamera(camera, scaled.BeginDrawing(), scaled.Area);
        scaled.DrawOn(canvas, area);
        GiveBack(scaled);
    }

    private void DrawCamera(Camera camera, SKCanvas canvas, SKRectI area)
    {
        var saved = canvas.Save();
        canvas.ClipRect(area);
        if (camera.Background is { } background)
            canvas.Clear(Painter.ToSkia(background));
        painter.Hash((ulong)Drawing.Background << 32 | (uint)Painter.ToSkia(camera.Background ?? default));
        painter.Hash((ulong)area.Left << 32 | (uint)area.Top);
        painter.Hash((ulong)area.Width << 32 | (uint)area.Height);

        var pixelsPerUnit = area.Height / (2 * camera.HalfHeight);
        var worldToDevice = Matrix3x2.CreateTranslation(-camera.Object.Position.XY())
            * Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit)
            * Matrix3x2.CreateTranslation(ToRect(area).Center);
        painter.Begin(canvas, worldToDevice, ToRect(area));
        var items = drawList.Collect(camera.Shows);
        keptAbove.Clear();
        var kept = camera is { KeepsBelow: { } below, Background: { } clear } ? DrawKept(camera, items, below, clear, area) : 0;
        for (int i = kept, next = 0; i < items.Count; i++)
        {
            if (next < keptAbove.Count && keptAbove[next] == i)
                next++;
            else if (items[i] is { Visual: { } visual } item)
                painter.Draw(visual, item.Tint, inCanvas: false);
            else
                DrawTree(items[i].Node, items[i].Tint);
        }
        canvas.RestoreToCount(saved);
    }

    /// <summary>Draws the camera's lowest sprites from its kept picture, made anew if they changed; gives their count.</summary>
    private int DrawKept(Camera camera, List<DrawList.Item> items, int below, Color clear, SKRectI area)
    {
        var count = 0;
        while (count < items.Count && items[count] is { Visual: SpriteRenderer, SortKey.Order: var order } && order < below)
            count++;
        if (count == 0)
            return 0;

        var (canvas, worldToDevice, clip) = (painter.Canvas, painter.WorldToDevice, painter.Clip);
        if (camera.KeepsAlso is { } also)
            FindKeptAbove(items, count, also);
        var kept = camera.Kept ??= new KeptLayer();
        painter.Begin(kept.Nowhere(area), worldToDevice, clip);
        var size = (ulong)area.Width << 32 | (uint)area.Height;
        var frame = painter.EndHash();
        painter.BeginHash(Painter.Mix(Painter.Mix(size, worldToDevice), (uint)Painter.ToSkia(clear)));
        DrawSprites(items, count);
        var hash = painter.EndHash()!.Value;
        // Not kept, which would draw them in vain with whatever copies stand in meanwhile.
        if (isGathering)
        {
            painter.Begin(canvas, worldToDevice, clip);
            return count;
        }
        // A camera that sees just what another sees, as a still of the screen does, copies the other's picture.
        if (!kept.Holds(area.Size, hash) && KeptAlike(camera, area.Size, hash) is { } alike)
            kept = alike;
        else if (kept.Redraw(area.Size, hash, count + keptAbove.Count) is { } picture)
        {
            picture.Clear(Painter.ToSkia(clear));
            var shifted = worldToDevice * Matrix3x2.CreateTranslation(-area.Left, -area.Top);
            painter.Begin(picture, shifted, new Rect(clip.X - area.Left, clip.Y - area.Top, clip.Width, clip.Height));
            DrawSprites(items, count);
        }
        painter.Begin(canvas, worldToDevice, clip);
        kept.DrawOn(canvas, area);
        if (frame is { } drawn)
            painter.BeginHash(Painter.Mix(drawn, hash));
        return count;
    }

    private static KeptLayer? KeptAlike(Camera camera, SKSizeI size, ulong hash)
    {
        foreach (var other in Camera.ByDepth())
        {
            if (other != camera && other.Kept is { } kept && kept.Holds(size, hash))
                return kept;
        }
        return null;
    }

    /// <summary>
    /// Finds the sprites of that order that can be kept with the lowest, which are drawn first: so that what is drawn between
    /// must lie clear of what they show.
    /// </summary>
    private void FindKeptAbove(List<DrawList.Item> items, int lowest, int order)
    {
        between.Clear();
        for (var i = lowest; i < items.Count && items[i].SortKey.Order <= order; i++)
        {
            var (visual, worldToDevice) = (items[i].Visual, painter.WorldToDevice);
            if (visual is SpriteRenderer sprite && items[i].SortKey.Order == order && painter.Misses(sprite, between))
                keptAbove.Add(i);
            else if (visual?.AddFootprint(visual.Object.ToWorldPlane * worldToDevice, worldToDevice, between) != true)
                return;
        }
    }

    private void DrawSprites(List<DrawList.Item> items, int count)
    {
        for (var i = 0; i < count; i++)
            painter.Draw(items[i].Visual!, items[i].Tint, inCanvas: false);
        foreach (var i in keptAbove)
            painter.Draw(items[i].Visual!, items[i].Tint, inCanvas: false);
    }

    private void DrawTree(SceneObject node, Color tint)
    {
        tint *= FadeGroup.TintOf(node);
        if (tint.A <= 0)
            return;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Visual { IsLive: true } visual)
                painter.Draw(visual, tint, inCanvas: true);
        }

        if (node.Get<Mask>() is not { IsLive: true } mask)
        {
            DrawChildren(node, tint);
            return;
        }
        var outerClip = painter.Clip;
        painter.Canvas.Save();
        mask.Apply(painter);
        DrawChildren(node, tint);
        painter.Canvas.Restore();
        painter.Clip = outerClip;
        painter.Hash((ulong)Drawing.EndOfClip);
    }

    private void DrawChildren(SceneObject node, Color tint)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { Active: true } child && !NestedCanvas.IsOn(child))
                DrawTree(child, tint);
        }
    }
}
