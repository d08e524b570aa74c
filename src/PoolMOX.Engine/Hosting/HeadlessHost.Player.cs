using PoolMOX.Engine.Input;
using PoolMOX.Engine.Rendering;

namespace PoolMOX.Engine.Hosting;

// What a player does and sees. Every touch goes through the real dispatcher and takes at least a frame.
public partial class HeadlessHost
{
    /// <summary>Where the middle of the object is on the screen.</summary>
    public Vector2 ScreenPositionOf(ISceneNode node)
    {
        MakeCurrent();
        var target = node.Object;
        var camera = Camera.Showing(target) ?? throw new InvalidOperationException($"No camera shows {target}.");
        return camera.WorldToScreen(target.HasRect ? target.Rect.WorldBounds.Center.WithZ() : target.Position);
    }

    /// <summary>Whether a tap on the middle of the object would reach it.</summary>
    public bool CanTap(ISceneNode node) =>
        ScreenPositionOf(node) is var point && Pointer.Enabled && Pointer.ObjectAt(point)?.IsWithin(node.Object) == true;

    public void Press(Vector2 point) => Touch(() => Pointer.ReportButton(point, down: true));

    public void MovePointer(Vector2 point) => Touch(() => Pointer.ReportMove(point));

    public void Release() => Touch(() => Pointer.ReportButton(Pointer.Position, down: false));

    public void TurnWheel(Vector2 point, float notches) => Touch(() => Pointer.ReportWheel(point, notches));

    /// <summary>Another window takes the focus, as the window host reports it.</summary>
    public void LoseFocus() => Touch(Pointer.ReportCancel);

    public void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    /// <summary>Taps where the object is; whatever lies on top there gets the tap.</summary>
    public void Tap(ISceneNode node) => Tap(ScreenPositionOf(node));

    /// <summary>Reports a whole click and runs no frame, so that several can arrive together, as they do after a stall.</summary>
    public void Click(Vector2 point)
    {
        MakeCurrent();
        Pointer.ReportButton(point, down: true);
        Pointer.ReportButton(point, down: false);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 6, bool release = true)
    {
        Press(from);
        for (var frame = 1; frame <= frames; frame++)
            MovePointer(Vector2.Lerp(from, to, frame / (float)frames));
        if (release)
            Release();
    }

    public Picture TakePicture(int width = Screen.Width)
    {
        MakeCurrent();
        return Picture.OfScreen(width);
    }

    public void SavePicture(string pngFile, int width = Screen.Width)
    {
        using var picture = TakePicture(width);
        picture.Save(pngFile);
    }

    private void Touch(Action report)
    {
        MakeCurrent();
        report();
        Step();
    }
}
