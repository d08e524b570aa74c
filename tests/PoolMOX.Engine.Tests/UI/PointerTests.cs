/*
 * Sends taps, drags and wheel turns through the headless host and checks who receives them.
 * Listening gives a box a HitArea and a Listener, and each Listener appends its name and the event
 * to the shared notes list, so comparing the list checks receivers, order and the absence of
 * further events at once. Offsets are measured from the middle of the screen, where boxes are
 * centred by default.
 */
using PoolMOX.Engine.Physics;

namespace PoolMOX.Engine.Tests.UI;

public sealed class PointerTests : InterfaceFixture
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> notes = [];

    [Fact]
    public void The_topmost_hit_bubbles_to_its_handler_and_a_click_needs_the_release_on_it_too()
    {
        Listening(Box(400, 400), "under");
        // The inner box has a hit area but no handler, so its press has to climb to "over".
        Box(50, 50, Listening(Box(100, 100), "over")).Add<HitArea>();

        Game.Tap(Middle);
        // An offset of 150 is outside "over", which reaches 50, but inside "under", which reaches
        // 200. The release still goes to the pressed object, and no click follows.
        Game.Drag(Middle, Middle + new Vector2(150, 0));

        Assert.Equal(["over press", "over release", "over click", "over press", "over release"], notes);
    }

    [Fact]
    public void A_part_with_its_own_tester_stays_clickable_while_the_roots_is_off_but_not_while_the_dispatcher_is()
    {
        Listening(Box(100, 100), "own").Add<HitTester>();
        Listening(Box(400, 400), "plain");
        // "plain" has only the canvas's tester to rely on, so it goes silent, while "own" is still
        // found through its own.
        Canvas.Require<HitTester>().Enabled = false;

        Game.Tap(Middle);
        Pointer.Enabled = false;
        Game.Tap(Middle);

        Assert.Equal(["own press", "own release", "own click"], notes);
    }

    [Fact]
    public void A_nested_canvas_is_hit_by_its_own_order_and_a_mask_cuts_hit_areas()
    {
        var lifted = Listening(Box(100, 100), "lifted");
        // "masked" is created later and would cover "lifted" at the middle; the order of 1 puts
        // "lifted" on top.
        lifted.Add(new NestedCanvas { Order = 1 });
        var window = Box(200, 200);
        window.Add<Mask>();
        var masked = Listening(Box(600, 600, window), "masked");

        // At 80 the point is past "lifted" but inside the window, which reaches 100. At 150 it is
        // still within "masked", which reaches 300, but the mask cuts it off.
        Assert.Equal([lifted, masked, null], new[] { 0, 80, 150 }.Select(x => Pointer.ObjectAt(Middle + new Vector2(x, 0))));
    }

    [Fact]
    public void Shapes_in_the_world_get_what_the_interface_lets_through()
    {
        var worldCamera = new SceneObject { Position = new(1, 0, -20) }.Add(new Camera { HalfHeight = 18 });
        var tester = worldCamera.Object.Add<HitTester>();
        var shape = new SceneObject { Position = new(4, 6, 0) }.Add(new HitCircle { Radius = 1 });
        shape.Object.Add(new Listener(notes, "shape"));
        Assert.True(Game.CanTap(shape));
        Game.Tap(shape);
        Assert.Contains("shape click", notes);

        tester.Enabled = false;
        Assert.False(Game.CanTap(shape));
        tester.Enabled = true;
        // An interface hit area in front of the shape takes the tap, even though the world
        // camera's tester is on again.
        Box(750, 1334).Add<HitArea>();
        Assert.False(Game.CanTap(shape));
    }

    [Fact]
    public void In_a_scroll_view_a_drag_is_no_click_and_coasts_to_rest_within_the_ends()
    {
        var view = Box(300, 300).Add<ScrollView>();
        // Content 1300 high in a view of 300 can move (1300 - 300) / 2 = 500 either way from the
        // centre.
        view.Content = Listening(Box(300, 1300, view.Object), "row").Rect;

        Game.Drag(Middle, Middle + new Vector2(0, 120));
        // Read before any further steps, to separate the distance dragged from the distance
        // coasted afterwards.
        var atRelease = view.Content.AnchoredPosition.Y;
        Game.StepSeconds(4);

        Assert.Equal(["row press", "row release"], notes);
        Assert.InRange(atRelease, 90, 140);
        Assert.InRange(view.Content.AnchoredPosition.Y, 300, 500);
        Assert.Equal(Vector2.Zero, view.Velocity);

        Game.TurnWheel(Middle, 20);
        Game.StepSeconds(2);
        // At -500 the content's top edge is at 650 - 500 = 150, level with the view's top, and
        // this end counts as 1.
        Assert.Equal((-500f, 1f), (view.Content.AnchoredPosition.Y, view.NormalizedPosition));
    }

    [Fact]
    public void A_pause_or_a_lost_release_ends_the_touch_without_a_click()
    {
        Listening(Box(100, 100), "it");

        Game.Press(Middle);
        // Pausing itself delivers the release, so the later Game.Release adds no note.
        Game.SetPaused(true);
        Game.SetPaused(false);
        Game.Release();
        Assert.Equal(["it press", "it release"], notes);

        notes.Clear();
        Game.Press(Middle);
        // A second press with no release before it first ends the old touch without a click, then
        // makes a full click of its own.
        Game.Tap(Middle);
        Assert.Equal(["it press", "it release", "it press", "it release", "it click"], notes);
    }

    [Fact]
    public void A_touch_whose_target_is_destroyed_passes_to_nobody()
    {
        Listening(Box(400, 400), "under");
        var over = Listening(Box(100, 100), "over");

        Game.Press(Middle);
        // Destroyed while held: the release must not fall through to "under", which is now topmost
        // at that point.
        over.DestroyNow();
        Game.Release();

        Assert.Equal(["over press"], notes);
    }

    [Fact]
    public void A_scroll_view_survives_a_frame_of_no_time()
    {
        var view = Box(300, 300).Add<ScrollView>();
        view.Content = Listening(Box(300, 1300, view.Object), "row").Rect;

        Game.Drag(Middle, Middle + new Vector2(0, 120), release: false);
        // The touch is still held here, so a speed taken as distance over time would divide by
        // zero. A NaN position would fail the range check below.
        Game.StepBy(0);
        Game.Release();
        Game.StepSeconds(4);

        Assert.InRange(view.Content.AnchoredPosition.Y, 90, 500);
    }

    /// <summary>
    /// Makes the node hittable and records its events under the name; returns the node so that
    /// calls can be nested.
    /// </summary>
    private SceneObject Listening(SceneObject node, string name)
    {
        node.Add<HitArea>();
        return node.Add(new Listener(notes, name)).Object;
    }

    private sealed class Listener(List<string> notes, string name) : Component, IPressHandler, IReleaseHandler, IClickHandler
    {
        public void OnPress(PointerEvent pointer) => notes.Add($"{name} press");

        public void OnRelease(PointerEvent pointer) => notes.Add($"{name} release");

        public void OnClick(PointerEvent pointer) => notes.Add($"{name} click");
    }
}
