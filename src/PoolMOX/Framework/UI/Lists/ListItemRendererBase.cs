namespace PoolMOX.Framework.UI;

/// <summary>The component on a row template, which shows whichever row it is handed.</summary>
public abstract class ListItemRendererBase<T> : Component
{
    public abstract void UpdateData(ItemData<T> data);
}
