/*
 * Drives UIController through opening, closing, replacing, hiding and caching screens, and UIRoot
 * through its fades. The constructor puts ProbeView in place of six real screens, so the tests can
 * read the outcome from a probe's Calls, from the open ids and from the children of the UI layers.
 * Opening is asynchronous: game.Open and game.Finish carry it through, while a bare
 * UIController.Open leaves it under way so that a test can look in between.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Tools;
using static PoolMOX.Framework.UI.ViewId;

namespace PoolMOX.Tests.Framework.UI;

public sealed class ViewManagerTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.WithStage();

    public ViewManagerTests() => ProbeView.StandIn(HomeView, BattlePanel, PauseView, SettingView, GameToast, SideToast);

    private static string[] Popups => [.. UIRoot.Instance.popupLayer.Children.Select(child => child.Name)];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_screen_and_its_model_are_bound_only_while_open()
    {
        var model = new NotingModel();
        var view = game.Open<ProbeView>(PauseView, model);
        // The model's callbacks read this field when they run, so both now write to one list and
        // their relative order shows, although the model opened with a list of its own.
        model.Calls = view.Calls;

        Poke(view, 0);
        Poke(view, 0);
        view.Close();
        // The list below holds a single 0>0 for two writes of 0, so an equal value is not reported
        // again. This 5 and its ping come after Close and must leave no entry.
        Poke(view, 5);
        game.Step();

        Assert.Equal(
            ["init", "open", "0>0", "ping", "model ping", "ping", "model ping", "close", "model close", "uninit"], view.Calls);
        Assert.True(view.IsDestroyed);
        Assert.Equal(0, AssetStore.UseCount("PauseView"));
        Assert.Equal(["ryx_window_open", "ryx_window_close"], game.EventNames[^2..]);
    }

    [Fact]
    public void A_screen_takes_no_tap_in_the_frame_before_it_opens()
    {
        UIController.Open(GetGoldView, new PoolMOX.Game.UI.Settlement.GetGoldViewModel()).Forget();
        Assert.True(UIController.Instance.IsOpening);
        // Stops in the frame where the popup is on its layer but not yet among the open views,
        // which is when its button must refuse a tap.
        game.StepUntil(() => Popups.Length == 1);
        var button = UIRoot.Instance.popupLayer.Find<Button>()!;

        Assert.Equal((0, false), (game.OpenViews.Count, game.CanTap(button)));
        game.Step();
        Assert.Equal((1, true), (game.OpenViews.Count, game.CanTap(button)));
    }

    [Fact]
    public void A_new_panel_replaces_the_old_and_popups_stay_above_it()
    {
        var home = game.Open<ProbeView>(HomeView);
        game.Open<ProbeView>(PauseView);
        var battle = game.Open<ProbeView>(BattlePanel);

        Assert.Equal([PauseView, BattlePanel], game.OpenViews);
        Assert.True(home.IsDestroyed);
        Assert.Equal([battle.Object], UIRoot.Instance.panelLayer.Children);
        Assert.Equal(["PauseView"], Popups);
        // Opening a panel that is already open builds a new one, whereas a popup such as GameToast
        // hands back the one on screen.
        Assert.NotSame(battle, game.Open<ProbeView>(BattlePanel));
        Assert.Empty(game.Events("ryx_window_close"));
    }

    [Fact]
    public void A_panel_also_replaces_one_that_was_still_loading()
    {
        // Both opens start before either is finished, and the later one wins. The search below
        // includes inactive objects, so a hidden leftover of BattlePanel would be found.
        game.Finish(Flow.All(UIController.Open(BattlePanel), UIController.Open(HomeView)));
        game.Step();

        Assert.Equal([HomeView], game.OpenViews);
        Assert.Single(Scene.FindAll<ProbeView>(includeInactive: true));
    }

    [Theory]
    [InlineData(GameToast, 1), InlineData(HomeView, 1), InlineData(SideToast, 2)]
    public void Two_opens_during_one_load_make_a_second_screen_only_where_several_are_allowed(ViewId id, int screens)
    {
        var (first, second) = (UIController.Open(id), UIController.Open(id));

        // A second open that joins the load under way returns the same id, so both give 1.
        // SideToast may exist more than once and gives 1 and 2, which is why the number of screens
        // also serves as the second id.
        Assert.Equal([1, screens], [game.Finish(first), game.Finish(second)]);
        Assert.Equal(screens, Scene.FindAll<ProbeView>().Count());
    }

    [Fact]
    public void Opening_a_popup_that_is_open_drops_the_new_model()
    {
        var model = new ViewModel();
        var toast = game.Open<ProbeView>(GameToast, model);

        Assert.Same(toast, game.Open<ProbeView>(GameToast, new ViewModel()));
        Assert.Same(model, toast.Model);
    }

    [Fact]
    public void Instances_close_one_by_one_or_all_together_and_the_rest_keep_their_order()
    {
        game.Open<ProbeView>(HomeView);
        var toasts = Enumerable.Range(0, 3).Select(_ => game.Open<ProbeView>(SideToast)).ToArray();
        var pause = game.Open<ProbeView>(PauseView);

        toasts[1].Close();
        Assert.Equal([toasts[0].Object, toasts[2].Object, pause.Object], UIRoot.Instance.popupLayer.Children);
        // No instance has the id 77, so this call only logs. An id of 0, as below, closes every
        // instance of that screen.
        UIController.Close(SideToast, 77);
        Assert.True(game.HasLogged("UIController Close, vid=SideToast, uuid=77 is not present"));
        UIController.Close(SideToast, 0);
        Assert.Equal([HomeView, PauseView], game.OpenViews);
    }

    [Theory]
    [InlineData(0.1), InlineData(0.5)]
    public void A_cached_screen_is_closed_before_it_is_reused(double secondsBetween)
    {
        var view = game.Open<ProbeView>(SettingView);
        view.Close();
        game.StepSeconds(secondsBetween);
        // After 0.1 seconds the closing view is still live and after 0.5 it is not, so the rows
        // cover reuse both during and after the close.
        Assert.Equal(secondsBetween < 0.2, view.IsLive);

        // The cached view keeps its id 1. The call has its result without a step, yet the opening
        // still has to play: the root stands at a scale of 0.1 and IsOpening holds until time
        // passes.
        Assert.Equal(1, UIController.Open(SettingView).Result);
        Assert.Equal((0.1f, true), (view.Root.LocalScale.X, UIController.Instance.IsOpening));
        game.StepSeconds(1);
        EventBus.Dispatch(ProbeView.Ping);

        // There is no second init because the object is the same one. A single ping shows that the
        // listener of the first opening was removed before the second added its own.
        Assert.Equal(["init", "open", "close", "open", "ping"], view.Calls);
        Assert.Equal((true, 1f, false), (view.IsLive, view.Root.LocalScale.X, UIController.Instance.IsOpening));
    }

    [Fact]
    public void A_failed_open_leaves_nothing_behind_but_uses_up_an_id()
    {
        AssetStore.Replace("PauseView", null);
        Assert.Equal(-1, game.Finish(UIController.Open(PauseView)));
        Assert.Equal(-1, game.Finish(UIController.Open(Undefined)));
        // An asset of the wrong kind throws, while an absent asset or a screen without a config
        // returns -1.
        AssetStore.Replace("PauseView", new TextAsset("no template"));
        Assert.Throws<AssetException>(() => game.Finish(UIController.Open(PauseView)));
        Assert.Empty(game.OpenViews);

        ProbeView.StandIn(PauseView);
        // Ids start at 1, so getting 3 after three failed opens means that two of them used one
        // up.
        Assert.Equal(3, game.Finish(UIController.Open(PauseView)));
        Assert.True(game.HasLogged("View Init failed, path=PauseView") && game.HasLogged("vid=Undefined has no configs"));
    }

    [Fact]
    public void A_screen_that_closes_itself_while_opening_leaves_no_listener()
    {
        // The close comes from inside OnOpen, when the view has already registered its listener.
        // The count is taken before the open, so anything left by the view or its model would
        // show.
        ProbeView.StandIn(PauseView, view => view.Close());
        var listeners = EventBus.ListenerCount;

        game.Finish(UIController.Open(PauseView, new NotingModel()));

        Assert.Empty(game.OpenViews);
        Assert.Equal(listeners, EventBus.ListenerCount);
    }

    [Fact]
    public void A_popup_can_hide_the_others_until_it_closes_and_a_change_of_scene_clears_them_all()
    {
        var table = new ViewConfigs();
        // Rebuilds the controller with the usual table but with Behaviour overridden, so that
        // PauseView hides other popups and no other screen does.
        UIController.Instance = new UIController(id =>
            table.GetConfig(id) with { Behaviour = id == PauseView ? OpenBehaviour.HideOtherPopups : default });
        var hidden = game.Open<ProbeView>(GameToast);
        var hider = game.Open<ProbeView>(PauseView);
        game.Open<ProbeView>(SideToast);
        // Only popups that were open before PauseView are hidden; SideToast came later and stays.
        // Once PauseView closes, GameToast returns to its place below SideToast.
        Assert.Equal(["PauseView", "SideToast"], Popups);

        hider.Close();
        Assert.Equal(["GameToast", "SideToast"], Popups);

        game.Open<ProbeView>(PauseView);
        // A closed SettingView stays cached, so the search at the end also proves that a change of
        // scene empties the cache.
        game.Open<ProbeView>(SettingView).Close();
        UIController.Instance.OnSceneLoadStart();
        game.Step();
        // The second detach leads straight to close: a hidden popup is not attached again just to
        // be closed.
        Assert.Equal(["init", "open", "detach", "attach", "detach", "close", "uninit"], hidden.Calls);
        Assert.Empty(Scene.FindAll<ProbeView>(includeInactive: true));
    }

    [Fact]
    public void A_fade_in_takes_over_from_where_the_fade_out_stands()
    {
        var overlay = UIRoot.Instance.blackOverLayer;
        List<string> ended = [];
        UIRoot.SceneOut(0.5f, () => ended.Add("out"));
        game.StepSeconds(0.25);
        var reached = overlay.Alpha;

        UIRoot.SceneIn(0.5f, () => ended.Add($"in {overlay.IsLive}"));
        game.Step();
        // One frame after the turn the alpha is a little below where the fade out had got to. A
        // fade in that began from full black would exceed the upper bound.
        Assert.InRange(overlay.Alpha, 0.6f, reached);
        game.StepSeconds(1);
        // The interrupted fade out never reports its end. The fade in reports after the overlay
        // was switched off, hence False.
        Assert.Equal(["in False"], ended);

        UIRoot.SceneOut(0.5f);
        game.StepSeconds(1);
        Assert.Equal((true, Color.Black), (overlay.IsLive, overlay.Color));
    }

    /// <summary>
    /// Sets the score before the ping, which fixes the order of the two entries in Calls.
    /// </summary>
    private static void Poke(ProbeView view, int score)
    {
        view.Score.Value = score;
        EventBus.Dispatch(ProbeView.Ping);
    }

    private sealed class NotingModel : ViewModel
    {
        public List<string> Calls = [];

        protected override void OnOpen() => Event.Register(ProbeView.Ping, () => Calls.Add("model ping"));

        protected override void OnClose() => Calls.Add("model close");
    }
}
