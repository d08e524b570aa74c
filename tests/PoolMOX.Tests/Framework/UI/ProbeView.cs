/*
 * Records its lifecycle callbacks in Calls, so that a test can compare their order. StandIn swaps
 * the asset at a screen's configured path for a template that builds this view, so UIController
 * opens it by its usual route. The listener and the binding made in OnOpen write to the same list,
 * which shows whether they are still attached.
 */
using PoolMOX.Framework.UI;

namespace PoolMOX.Tests.Framework.UI;

/// <summary>A blank screen that notes what happens to it, to stand in for a real one.</summary>
public sealed class ProbeView : ViewComp
{
    public const string Ping = nameof(Ping);

    public List<string> Calls { get; } = [];

    public BindableProperty<int> Score { get; } = new();

    public Action<ProbeView>? WhenOpening { get; init; }

    public ViewModel? Model => ViewModel;

    public SceneObject Root => Object.Child(View.RootName)!;

    public static void StandIn(params ViewId[] ids) => Array.ForEach(ids, id => StandIn(id, null));

    public static void StandIn(ViewId id, Action<ProbeView>? whenOpening) =>
        AssetStore.Replace(new ViewConfigs().GetConfig(id).Path!, new Template(() =>
        {
            var top = new SceneObject();
            // Root finds this child by its name and would be null without it.
            _ = new SceneObject(View.RootName, top);
            return top.Add(new ProbeView { WhenOpening = whenOpening });
        }));

    protected override void OnInit() => Calls.Add("init");

    protected override void OnOpen()
    {
        Calls.Add("open");
        Event.Register(Ping, () => Calls.Add("ping"));
        Binder.Add(Score, (from, to) => Calls.Add($"{from}>{to}"));
        // Runs last, so a view that closes itself here already has a listener and a binding to
        // clean up.
        WhenOpening?.Invoke(this);
    }

    protected override void OnAttach() => Calls.Add("attach");

    protected override void OnDetach() => Calls.Add("detach");

    protected override void OnClose() => Calls.Add("close");

    protected override void OnUnInit() => Calls.Add("uninit");
}
