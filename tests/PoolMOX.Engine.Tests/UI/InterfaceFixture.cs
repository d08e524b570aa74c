namespace PoolMOX.Engine.Tests.UI;

/// <summary>A host with an interface camera and an empty canvas.</summary>
public abstract class InterfaceFixture : IDisposable
{
    protected static readonly Vector2 Middle = Screen.Size / 2;
    protected static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    protected InterfaceFixture()
        : this(new HeadlessHost())
    {
    }

    protected InterfaceFixture(HeadlessHost game)
    {
        Game = game;
        Camera = new SceneObject().Add(new Camera { Shows = Stage.Interface, Depth = 1 });
        Canvas = new SceneObject("Canvas").Add<Canvas>().Object;
        Canvas.Add<HitTester>();
    }

    protected HeadlessHost Game { get; }

    protected Camera Camera { get; }

    protected SceneObject Canvas { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A square, red in its top half and blue in its bottom half.</summary>
    protected static Sprite Halves(string slice = "") => Sprite.FromSvg("halves", $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="40" data-slice="{slice}">
          <rect width="40" height="20" fill="#F00"/><rect y="20" width="40" height="20" fill="#00F"/>
        </svg>
        """);

    protected SceneObject Box(float width, float height, SceneObject? parent = null, Vector2 at = default)
    {
        var box = new SceneObject("Box", parent ?? Canvas);
        (box.Rect.Size, box.Rect.AnchoredPosition) = (new(width, height), at);
        return box;
    }

    /// <summary>The colour drawn that far from the middle of the screen.</summary>
    protected Color ColorAt(float x, float y)
    {
        using var picture = Game.TakePicture(Screen.Width / 2);
        return picture.At(Middle + new Vector2(x, y));
    }
}
