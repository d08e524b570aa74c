/*
 * Pins down the life cycle, tree order and transforms of scene objects. The life cycle tests step
 * a HeadlessHost and compare the notes of a Probe with the expected order of callbacks, while the
 * others read the tree or the positions straight after a change. The host is made anew for each
 * test, as xUnit builds a new instance of the class, so Scene.Roots starts without objects of
 * another test.
 */
namespace PoolMOX.Engine.Tests.Scenes;

public sealed class SceneObjectTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> notes = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void Creation_runs_at_once_and_the_first_frame_once_and_only_while_active()
    {
        var parent = new SceneObject { Active = false };
        new SceneObject("Child", parent).Add(new Probe(notes));
        host.Step();
        Assert.Equal(["create"], notes);

        parent.Active = true;
        host.Step();
        parent.Active = false;
        parent.Active = true;
        host.Step();
        // The second activation brings another "enable" but no second "first", so the first frame
        // is remembered across a pause.
        Assert.Equal(["create", "enable", "first", "frame", "late", "disable", "enable", "frame", "late"], notes);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_calls_back_once()
    {
        var parent = new SceneObject();
        var probe = new SceneObject("Child", parent).Add(new Probe(notes));
        probe.Object.Destroy();
        parent.Destroy();
        parent.Destroy();
        Assert.True(probe.IsAlive());

        // Two frames, so that a destruction carried out again in the second would leave a second
        // note.
        host.Step(2);
        Assert.Single(notes, "destroy");
        Assert.False(probe.IsAlive() || parent.IsAlive());
        Assert.Empty(Scene.Roots);
    }

    [Fact]
    public void A_templates_creation_callbacks_find_it_whole_and_in_its_place()
    {
        var holder = new SceneObject("Holder");
        var template = new Template(() =>
        {
            var top = new SceneObject("Top");
            // Reads a child that the template adds after the probe, so the callback has to wait
            // until the whole template is built and placed below its parent.
            top.Add(new Probe([]) { WhenCreated = () => notes.Add(top.Children[0].Path) });
            _ = new SceneObject("Part", top);
            return top;
        });

        Assert.NotSame(template.Instantiate(holder), template.Instantiate());
        Assert.Equal(["Holder/Top/Part", "Top/Part"], notes);
    }

    [Fact]
    public void Search_is_depth_first_and_a_sibling_index_clamps()
    {
        var root = new SceneObject("root");
        SceneObject a = new("a", root), b = new("b", root) { Active = false }, c = new("c", root);
        _ = new SceneObject("a1", a);
        Assert.Equal(["root", "a", "a1", "c"], root.Tree().Select(node => node.Name));

        // From a, b, c, index 99 puts a last, giving b, c, a. Then -4 puts c first, giving c, b,
        // a.
        a.SiblingIndex = 99;
        c.SiblingIndex = -4;
        Assert.Equal(["root", "c", b.Name, "a", "a1"], root.Tree(includeInactive: true).Select(node => node.Name));
    }

    /// <summary>
    /// Without keepWorld, local (3, 0) is doubled to (6, 0), turned by 90 degrees to (0, 6) and
    /// moved by (1, 2) to (1, 8), at scale 2.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 0, 1), InlineData(false, 1, 8, 2)]
    public void Reparenting_keeps_world_or_local_values(bool keepWorld, float x, float y, float scale)
    {
        var parent = new SceneObject { Position = new(1, 2, 0), Angle = 90, LocalScale = new(2) };
        var child = new SceneObject { Position = new(3, 0, 0) };

        child.SetParent(parent, keepWorld);

        Assert.InRange(Vector3.Distance(new(x, y, 0), child.Position), 0, 1e-5f);
        Assert.Equal(scale, child.WorldScale.X);
    }

    [Fact]
    public void A_rectangle_follows_its_parent_by_its_anchors()
    {
        var parent = new SceneObject().Rect;
        parent.Size = new(400, 200);
        UIRect stretched = new SceneObject("", parent.Object).Rect, corner = new SceneObject("", stretched.Object).Rect;
        stretched.Stretch(left: 10, top: 20, right: 30, bottom: 40);
        corner.SetAnchor(Vector2.One);
        (corner.Pivot, corner.Size, corner.AnchoredPosition) = (Vector2.One, new(50, 50), new(-5, -5));
        // The parent spans -200 to 200 and -100 to 100, so the stretched one ends at (170, 80).
        // The corner's top right is 5 inside that, at (165, 75), and its size of 50 gives (115,
        // 25).
        Assert.Equal(new Rect(115, 25, 50, 50), corner.WorldBounds);

        parent.Size = new(600, 200);
        // A parent 200 wider grows by 100 on each side: the stretched one runs from -290 to 270,
        // and the corner moves right by 100.
        Assert.Equal(new Rect(-290, -60, 560, 140), stretched.WorldBounds);
        Assert.Equal(new Rect(215, 25, 50, 50), corner.WorldBounds);
    }

    [Fact]
    public void Euler_angles_survive_a_round_trip() =>
        Assert.InRange(Vector3.Distance(new(20, -130, 75), Vectors.FromEuler(new(20, -130, 75)).ToEuler()), 0, 1e-3f);
}
