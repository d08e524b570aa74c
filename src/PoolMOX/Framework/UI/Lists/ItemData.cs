namespace PoolMOX.Framework.UI;

/// <summary>One row of a <see cref="FastList{T}"/>; it has a renderer only while it is in view.</summary>
public sealed class ItemData<T>(Vector2 pos, T rawdata)
{
    /// <summary>Where the row's anchor lies in the content.</summary>
    public Vector2 pos = pos;
    public T rawdata = rawdata;
    public ListItemRendererBase<T>? itemRenderer;
    public bool visible;
}
