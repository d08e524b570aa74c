namespace PoolMOX.Engine.Rendering;

/// <summary>Changes a camera's finished picture, in place.</summary>
public interface IPostPass
{
    void Apply(RenderTexture picture);
}

/// <summary>An upright orthographic view along +z of one stage, centred on its object.</summary>
public sealed class Camera : Component
{
    private static readonly HostLocal<List<Camera>> Live = new(() => []);

    public Stage Shows { get; init; }

    /// <summary>Half of what it sees from bottom to top, in world units. The default fits the interface.</summary>
    public float HalfHeight { get; set; } = Screen.Height / UI.Canvas.UnitsPerWorldUnit / 2;

    /// <summary>Cameras of greater depth draw over the others.</summary>
    public int Depth { get; init; }

    /// <summary>What it clears its picture to; with none, it draws over what is there.</summary>
    public Color? Background { get; set; }

    /// <summary>Where it draws in place of the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Cameras whose views are drawn on top whenever this one renders into its target.</summary>
    public List<Camera> Stack { get; } = [];

    /// <summary>
    /// Whether the stack is drawn over the picture in the renderer's window, if it has one, and the whole copied back. Software
    /// OpenGL compiles a program for each kind of drawing into each kind of pixels: so the interface needs no programs but
    /// those that the window has already drawn it with. The window may keep no transparency, so this takes a background.
    /// </summary>
    public bool StacksInWindow { get; set; }

    /// <summary>
    /// Sprites of an order below this, up to the first thing that is not one, are drawn into a picture of their own, and again
    /// only when what they draw changes; in between the picture is copied, which software OpenGL does far faster than it
    /// blends them. The copy keeps no transparency, so this takes a background.
    /// </summary>
    public int? KeepsBelow { get; set; }

    /// <summary>
    /// Sprites of this order, above those kept below <see cref="KeepsBelow"/>, are kept with them while nothing that is drawn in
    /// between comes near what they show: as a table's rails, drawn again over its guide lines, are while no line runs under
    /// them.
    /// </summary>
    public int? KeepsAlso { get; set; }

    internal KeptLayer? Kept { get; set; }

    /// <summary>
    /// Whether what is drawn over it on the screen hides it whole, as an opaque picture of the screen does: then it draws
    /// nothing there, though it still sees, for touches and for whatever asks what it shows.
    /// </summary>
    public bool Covered { get; set; }

    /// <summary>Run, while <see cref="PostProcessing"/> is on, over everything drawn up to and including this camera.</summary>
    public List<IPostPass> PostPasses { get; } = [];

    public bool PostProcessing { get; set; }

    public float Aspect => Target is null ? Screen.Width / (float)Screen.Height : Target.Width / (float)Target.Height;

    /// <summary>The part of the world that it sees.</summary>
    public Rect View => Maths.Rect.Around(Object.Position.XY(), new Vector2(Aspect, 1) * 2 * HalfHeight);

    internal bool HasPostPasses => PostProcessing && PostPasses.Count > 0;

    /// <summary>The topmost live camera that shows that stage on the screen.</summary>
    public static Camera? Showing(Stage stage)
    {
        var cameras = Live.Value;
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            if (cameras[i].Shows == stage && cameras[i].Target is null)
                return cameras[i];
        }
        return null;
    }

    /// <summary>The camera that shows that object on the screen.</summary>
    public static Camera? Showing(SceneObject node) =>
        node.Stage is null && node.Parent is { } parent ? Showing(parent) : Showing(node.Stage ?? Stage.World);

    public Vector2 WorldToScreen(Vector3 point) =>
        (point - Object.Position).XY() * (Screen.Height / (2 * HalfHeight)) + Screen.Size / 2;

    /// <summary>The point of the plane z = 0 that is seen at that point of the screen.</summary>
    public Vector3 ScreenToWorld(Vector2 point) =>
        ((point - Screen.Size / 2) * (2 * HalfHeight / Screen.Height) + Object.Position.XY()).WithZ();

    /// <summary>Renders into the target now, once, whether the camera is live or not.</summary>
    public void Render() =>
        Renderer.Current.Render(this, Target ?? throw new InvalidOperationException("The camera has no target."));

    internal static List<Camera> ByDepth() => Live.Value;

    internal void ApplyPostPasses(RenderTexture picture)
    {
        for (var i = 0; PostProcessing && i < PostPasses.Count; i++)
            PostPasses[i].Apply(picture);
    }

    protected override void OnEnable() => Live.Value.Insert(Live.Value.FindLastIndex(other => other.Depth <= Depth) + 1, this);

    protected override void OnDisable()
    {
        Live.Value.Remove(this);
        Kept?.Dispose();
        Kept = null;
    }
}
