namespace PoolMOX.Framework.UI;

/// <summary>
/// The base of every screen's component. What it registers with <see cref="Event"/> and <see cref="Binder"/> in
/// <see cref="OnOpen"/> is bound right afterwards, and released when the screen closes.
/// </summary>
public abstract class ViewComp : Component, IHitFilter
{
    private ViewId _vid;
    private int _uuid;

    protected EventBinder Event { get; private set; } = null!;

    protected PropertyBinder Binder { get; private set; } = null!;

    /// <summary>The model of the current opening; none while the screen is closed.</summary>
    protected ViewModel? ViewModel { get; private set; }

    /// <summary>Closes this instance of the screen.</summary>
    public void Close() => UIController.Close(_vid, _uuid);

    // A new screen stands for a frame before it is opened, and its buttons have nothing to act on yet.
    bool IHitFilter.IsHit(Vector2 screenPoint, Vector3 worldPoint) => ViewModel is not null;

    internal void __Init__(ViewId vid, int uuid)
    {
        (_vid, _uuid) = (vid, uuid);
        Binder = new PropertyBinder();
        Event = new EventBinder();
        OnInit();
    }

    internal void __Open__(ViewModel? viewModel)
    {
        if (viewModel is null)
            Logger.Error($"ViewModel is Null, ViewId = {_vid}");
        ViewModel = viewModel;
        OnOpen();

        // A screen that has closed itself while opening would never release what is bound now.
        if (ViewModel != viewModel)
            return;
        Binder.Bind();
        Event.Bind();
        viewModel?.__Open__();
    }

    internal void __Attach__()
    {
        OnAttach();
        ViewModel?.__Attach__();
    }

    internal void __Detach__()
    {
        OnDetach();
        ViewModel?.__Detach__();
    }

    internal void __Close__()
    {
        OnClose();
        Binder.Unbind();
        Event.UnBind();
        ViewModel?.__Close__();
        ViewModel = null;
    }

    internal void __UnInit__() => OnUnInit();

    /// <summary>Runs once, a frame before the first opening.</summary>
    protected virtual void OnInit() { }

    protected virtual void OnOpen() { }

    /// <summary>Runs when a pop-up that another had hidden is shown again.</summary>
    protected virtual void OnAttach() { }

    /// <summary>Runs when another pop-up hides this one.</summary>
    protected virtual void OnDetach() { }

    protected virtual void OnClose() { }

    /// <summary>Runs after the last closing, just before the screen's object is destroyed.</summary>
    protected virtual void OnUnInit() { }
}
