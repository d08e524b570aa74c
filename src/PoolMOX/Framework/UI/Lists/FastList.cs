namespace PoolMOX.Framework.UI;

/// <summary>A list of any length in a scroll view, drawn by a few recycled copies of one row template.</summary>
public abstract class FastList<T>
{
    protected readonly Queue<ListItemRendererBase<T>> pool = [];
    protected List<ItemData<T>> itemdatas = [];
    protected UIRect content = null!;
    protected Vector2 contentSize;

    /// <summary>The viewport, in the coordinates of a content that has not been scrolled.</summary>
    protected Rect rect;

    private readonly List<ItemData<T>> visibleItems = [];
    private ScrollView? scrollRect;
    private Template itemRenderer = null!;

    /// <summary>How many renderers are made in advance.</summary>
    public int poolSize { get; init; } = 20;

    /// <summary>With a template that is no row, the fault is logged and the list stays empty for good.</summary>
    public void Initialize(ScrollView scrollView, Template itemRenderer)
    {
        var first = itemRenderer.Instantiate(scrollView.Content.Object);
        if (first.Get<ListItemRendererBase<T>>() is not { } renderer)
        {
            first.DestroyNow();
            Logger.Exception(new ArgumentException("itemRenderer must extend form ListItemRendererBase"));
            return;
        }
        (scrollRect, this.itemRenderer, content) = (scrollView, itemRenderer, scrollView.Content);
        Park(renderer);
        while (pool.Count < poolSize)
            Park(NewRenderer());
        UpdateRectSize();
    }

    public void UpdateRectSize()
    {
        if (scrollRect is null)
            return;
        rect = new Rect(0, -scrollRect.Rect.Height, scrollRect.Rect.Width, scrollRect.Rect.Height);
        UpdateList();
    }

    /// <summary>Appends a row, which shows at the next <see cref="UpdateList"/>.</summary>
    public void AddItem(T rawdata)
    {
        if (scrollRect is null)
            return;
        itemdatas.Add(new ItemData<T>(CalItemPos(itemdatas.Count), rawdata));
        UpdateContentSize();
    }

    public void SetItems(IEnumerable<T> rows)
    {
        if (scrollRect is null)
            return;
        foreach (var shown in visibleItems.ToArray())
            SetInVisible(shown);
        itemdatas = [.. rows.Select((row, index) => new ItemData<T>(CalItemPos(index), row))];
        UpdateContentSize();
        UpdateList();
    }

    public void UpdateList() => UpdateItem();

    protected abstract void UpdateContentSize();

    protected abstract Vector2 CalItemPos(int index);

    protected abstract void UpdateItem();

    protected abstract bool CheckItemVisible(ItemData<T> item);

    protected virtual void SetVisible(ItemData<T> item)
    {
        var renderer = pool.TryDequeue(out var parked) ? parked : NewRenderer();
        renderer.SetActive(true);
        renderer.UpdateData(item);
        (item.itemRenderer, item.visible) = (renderer, true);
        visibleItems.Add(item);
    }

    protected virtual void SetInVisible(ItemData<T> item)
    {
        Park(item.itemRenderer!);
        (item.itemRenderer, item.visible) = (null, false);
        visibleItems.Remove(item);
    }

    private ListItemRendererBase<T> NewRenderer() => itemRenderer.Instantiate<ListItemRendererBase<T>>(content.Object);

    private void Park(ListItemRendererBase<T> renderer)
    {
        renderer.SetActive(false);
        pool.Enqueue(renderer);
    }
}
