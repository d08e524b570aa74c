/*
 * Changes the tree from inside the callbacks that the engine makes while it activates, destroys,
 * instantiates or quits. The On helper hooks an action to one named callback of a Probe, and the
 * shared notes list then shows who was called and in what order. Probes given a list of their own
 * are there just to trigger the action, so their calls stay out of the notes.
 */
namespace PoolMOX.Engine.Tests.Scenes;

/// <summary>Callbacks and templates that change the tree while the engine is walking it.</summary>
public sealed class ReentryTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> notes = [];

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("move"), InlineData("destroy"), InlineData("remove")]
    public void One_that_leaves_while_it_is_activated_makes_nobody_miss_their_turn(string how)
    {
        var parent = new SceneObject { Active = false };
        var first = new SceneObject("", parent);
        var leaver = first.Add(new Probe([]));
        // For "remove" the neighbour sits on the same object, so the walk over components is
        // tried. Otherwise it sits on a sibling, and the walk over children is.
        var neighbour = (how == "remove" ? first : new SceneObject("", parent)).Add(new Probe([]));
        On(leaver, "enable", how switch
        {
            "move" => () => first.SetParent(null),
            "destroy" => first.DestroyNow,
            _ => leaver.Remove,
        });

        parent.Active = true;

        Assert.True(neighbour.IsLive);
    }

    [Fact]
    public void Destruction_spares_what_a_callback_moves_away_and_takes_what_is_added_too_late()
    {
        var parent = new SceneObject();
        SceneObject first = new("", parent), rescued = new("", parent);
        On(first.Add(new Probe([])), "destroy", () =>
        {
            rescued.SetParent(null);
            // Both probes join a parent whose destruction has already begun, and must still be
            // destroyed with it.
            parent.Add(new Probe(notes, "component"));
            new SceneObject("", parent).Add(new Probe(notes, "child"));
        });

        parent.DestroyNow();

        Assert.True(rescued.IsAlive());
        Assert.Equal(["component destroy", "child destroy"], notes.Where(note => note.EndsWith("destroy")));
        Assert.False(new SceneObject("", parent).IsAlive());
    }

    [Fact]
    public void A_template_that_throws_or_has_lost_its_parent_leaves_nothing_and_calls_nobody()
    {
        var gone = new SceneObject();
        gone.DestroyNow();
        var sound = new Template(() => new SceneObject().Add(new Probe(notes)));
        var broken = new Template(() =>
        {
            // The inner template succeeds before the outer one throws, so its object has to be
            // cleared away too, without its probe having heard a callback.
            sound.Instantiate();
            throw new FormatException();
        });

        Assert.Throws<FormatException>(() => broken.Instantiate());
        sound.Instantiate(gone);

        Assert.Empty(Scene.Roots);
        Assert.Empty(notes);
        Assert.True(sound.Instantiate<Probe>().IsLive);
    }

    [Fact]
    public void What_is_destroyed_during_a_quit_does_not_hear_of_it()
    {
        Probe first = new SceneObject().Add(new Probe([])), second = new SceneObject().Add(new Probe(notes));
        On(first, "quit", second.Object.DestroyNow);
        host.Quit();
        // A quit note after the destruction would be the last entry instead.
        Assert.Equal("destroy", notes[^1]);
    }

    private static void On(Probe probe, string callback, Action action) => probe.WhenNoted = what =>
    {
        if (what == callback)
            action();
    };
}
