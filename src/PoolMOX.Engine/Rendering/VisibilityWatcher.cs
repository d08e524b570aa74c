namespace PoolMOX.Engine.Rendering;

/// <summary>
/// Reports when its object's rectangle comes into its camera's view or leaves it, beginning with how it stands.
/// </summary>
public sealed class VisibilityWatcher : Component
{
    private bool? reported;

    public event Action<bool>? Changed;

    protected override void OnLateFrame()
    {
        var bounds = Object.HasRect ? Rect.WorldBounds : new Rect(Object.Position.XY(), default);
        var visible = Camera.Showing(Object)?.View.Overlaps(bounds) ?? false;
        if (visible == reported)
            return;
        reported = visible;
        Changed?.Invoke(visible);
    }
}
