namespace PoolMOX.Framework.UI;

/// <summary>A scroll view that keeps a <see cref="MapScrollList"/> in step with its movement and its size.</summary>
public sealed class MapScrollListView : ScrollView
{
    public Template itemRenderer = null!;

    private Vector2 lastSize;

    public MapScrollList? listController { get; private set; }

    public void InitList()
    {
        lastSize = Rect.Size;
        listController = new MapScrollList();
        listController.Initialize(this, itemRenderer);
    }

    // Springing back from beyond an end moves the content with no velocity left, so movement itself is what counts.
    protected override void OnCreate() => Scrolled += () => listController?.UpdateList();

    protected override void OnLateFrame()
    {
        if (Rect.Size == lastSize)
            return;
        lastSize = Rect.Size;
        listController?.UpdateRectSize();
    }
}
