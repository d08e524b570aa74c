using PoolMOX.Sdk;

namespace PoolMOX.Framework.UI;

/// <summary>Opens and closes every screen by its id, and keeps the stack of those that are open.</summary>
public sealed class UIController
{
    /// <summary>What an open yields in place of an instance id when it fails.</summary>
    public const int NotOpened = -1;

    private static readonly HostLocal<UIController> instance = new(() => new(new ViewConfigs().GetConfig));

    private readonly Func<ViewId, ViewConfig> _viewConfigs;
    private readonly Dictionary<ViewId, List<View>> _presentPanels = [], _presentPopups = [], _viewCaches = [];
    private readonly Dictionary<View, List<View>> _hiddenPopupsMap = [];
    private readonly Dictionary<ViewId, Flow<int>> _loading = [];
    private readonly List<View> _viewStack = [];
    private int _uuid = 1;

    internal UIController(Func<ViewId, ViewConfig> viewConfigs) => _viewConfigs = viewConfigs;

    public static UIController Instance { get => instance.Value; internal set => instance.Value = value; }

    /// <summary>The open, visible screens in the order they were opened.</summary>
    public IReadOnlyList<View> Stack => _viewStack;

    /// <summary>Whether a screen is loading or still growing to its full size.</summary>
    public bool IsOpening => _loading.Values.Any(opening => opening.IsRunning) || _viewStack.Exists(view => view.IsOpening);

    /// <summary>Yields the screen's instance id once it is open, or <see cref="NotOpened"/>.</summary>
    public static Flow<int> Open(ViewId vid, ViewModel? viewModel = null) => Instance.OpenView(vid, viewModel);

    /// <summary>Closes that instance, or without a <paramref name="uuid"/> above 0 every instance of the screen.</summary>
    public static void Close(ViewId vid, int uuid = 0) => Instance.CloseView(vid, uuid);

    public async Flow<int> OpenView(ViewId vid, ViewModel? viewModel)
    {
        var config = _viewConfigs(vid);
        if (string.IsNullOrEmpty(config.Path))
        {
            Logger.Warning($"UIController Open, vid={vid} has no configs");
            return NotOpened;
        }
        if (config.ViewType == ViewType.Panel)
            ClearPresentPanels();
        if (config.DualInstance)
            return await Present(vid, config, viewModel);
        if (_viewStack.Find(view => view.Vid == vid) is { } open)
            return open.Uuid;
        if (_loading.GetValueOrDefault(vid) is not { IsRunning: true } opening)
            _loading[vid] = opening = Present(vid, config, viewModel);
        return await opening;
    }

    public void CloseView(ViewId vid, int uuid)
    {
        var config = _viewConfigs(vid);
        if (string.IsNullOrEmpty(config.Path))
        {
            Logger.Warning($"UIController Close, vid={vid} has no configs");
            return;
        }
        var closing = RemoveFromPresentViews(vid, uuid, config);
        if (closing.Count == 0)
        {
            Logger.Warning($"UIController Close, vid={vid}, uuid={uuid} is not present");
            return;
        }
        closing.ForEach(Dismiss);
        ReOrderPresentViews();
    }

    /// <summary>The component of the first open, visible screen of that id.</summary>
    public T? GetView<T>(ViewId vid) where T : ViewComp => _viewStack.Find(view => view.Vid == vid)?.Comp as T;

    /// <summary>The hook for a change of scene: every screen goes, the hidden and the parked ones too.</summary>
    internal void OnSceneLoadStart() => ClearPresentViews();

    /// <summary>The hook for the manager's own subscriptions. It has none: screens are opened and closed by calls.</summary>
    internal void RegisterEvents() { }

    private static List<View> ListOf<TKey>(Dictionary<TKey, List<View>> lists, TKey key) where TKey : notnull =>
        lists.TryGetValue(key, out var list) ? list : lists[key] = [];

    private static bool HidesOthers(ViewConfig config) =>
        config is { ViewType: ViewType.Popup, Behaviour: OpenBehaviour.HideOtherPopups };

    private static void Discard(View view)
    {
        view.Close();
        view.UnInit();
    }

    private async Flow<int> Present(ViewId vid, ViewConfig config, ViewModel? viewModel)
    {
        var startTime = Clock.Time;
        if (TakeParked(vid) is not { } view)
        {
            view = new View(vid, _uuid++, config);
            if (!await (config.AnimType == ViewAnimType.Scale ? UIRoot.Instance.Shielding(view.Init()) : view.Init()))
                return NotOpened;
        }
        _loading.Remove(vid);
        // A panel that was still loading when this one was asked for has opened since.
        if (config.ViewType == ViewType.Panel)
            ClearPresentPanels();
        if (HidesOthers(config))
            HidePresentPopups(view);
        _viewStack.Add(view);
        AddToPresentViews(vid, view, config);
        view.Open(viewModel ?? new ViewModel());
        EventManager.INSTANCE.LogViewOpen(vid, Clock.Time - startTime);
        return view.Uuid;
    }

    private View? TakeParked(ViewId vid)
    {
        if (ListOf(_viewCaches, vid) is not [.., var view] parked)
            return null;
        parked.Remove(view);
        view.FinishClosing();
        return view;
    }

    private void Dismiss(View view)
    {
        var index = _viewStack.IndexOf(view);
        _viewStack.Remove(view);
        EventManager.INSTANCE.LogViewClose(view.Vid, Clock.Time - view.openTime);
        if (HidesOthers(view.Config))
            RestoreHiddenPopups(view, index);
        if (view.Config.UsingCache)
        {
            view.Close();
            ListOf(_viewCaches, view.Vid).Add(view);
        }
        else
        {
            Discard(view);
        }

        // A pop-up that a click has closed is still seen until it has gone, and a second click that came in the same frame,
        // or a double click's second half, must not reach what lies below it, such as the table.
        if (view.Config.ViewType == ViewType.Popup && Pointer.IsDispatching)
            UIRoot.Instance.ShieldingClosingClick(view.Leaving()).Forget();
    }

    private void ReOrderPresentViews()
    {
        for (var position = 0; position < _viewStack.Count; position++)
            _viewStack[position].SetOrder(position);
    }

    private void HidePresentPopups(View openingView)
    {
        var hidden = ListOf(_hiddenPopupsMap, openingView);
        foreach (var view in _presentPopups.Values.SelectMany(views => views).ToArray())
        {
            view.Detach();
            hidden.Add(view);
            Withdraw(view);
        }
    }

    private void RestoreHiddenPopups(View closingView, int indexInStack)
    {
        var hidden = ListOf(_hiddenPopupsMap, closingView);
        foreach (var view in hidden)
        {
            view.Attach();
            AddToPresentViews(view.Vid, view, view.Config);
            _viewStack.Insert(Math.Clamp(indexInStack++, 0, _viewStack.Count), view);
        }
        hidden.Clear();
    }

    private List<View> PresentViews(ViewId vid, ViewConfig config) =>
        ListOf(config.ViewType == ViewType.Panel ? _presentPanels : _presentPopups, vid);

    private void AddToPresentViews(ViewId vid, View view, ViewConfig config) => PresentViews(vid, config).Add(view);

    private List<View> RemoveFromPresentViews(ViewId vid, int uuid, ViewConfig config)
    {
        var present = PresentViews(vid, config);
        var leaving = present.FindAll(view => uuid <= 0 || view.Uuid == uuid);
        present.RemoveAll(leaving.Contains);
        return leaving;
    }

    private void Withdraw(View view)
    {
        _viewStack.Remove(view);
        PresentViews(view.Vid, view.Config).Remove(view);
    }

    private void ClearPresentPanels() => Clear(view => view.Config.ViewType == ViewType.Panel);

    private void ClearPresentViews()
    {
        Clear(_ => true);
        foreach (var view in _hiddenPopupsMap.Values.SelectMany(views => views))
            Discard(view);
        _hiddenPopupsMap.Clear();
        foreach (var view in _viewCaches.Values.SelectMany(views => views))
            view.UnInit();
        _viewCaches.Clear();
    }

    // A closing screen may close others, so the stack is searched afresh for each.
    private void Clear(Predicate<View> goes)
    {
        while (_viewStack.FindLast(view => !view.Config.DontDestroyOnLoad && goes(view)) is { } view)
        {
            Withdraw(view);
            Discard(view);
        }
    }
}
