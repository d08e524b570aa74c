namespace PoolMOX.Framework.UI;

/// <summary>The data of one opening of one screen. Its own subscriptions last as long as that opening.</summary>
public class ViewModel
{
    protected EventBinder Event { get; } = new();

    internal void __Open__()
    {
        OnOpen();
        Event.Bind();
    }

    internal void __Attach__() => OnAttach();

    internal void __Detach__() => OnDetach();

    internal void __Close__()
    {
        OnClose();
        Event.UnBind();
    }

    protected virtual void OnOpen() { }

    protected virtual void OnAttach() { }

    protected virtual void OnDetach() { }

    protected virtual void OnClose() { }
}
