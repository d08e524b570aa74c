/*
 * Checks clip playback and particle emission by stepping a headless host and reading what happened
 * afterwards. Event handlers append to the shared notes list, so its order is the order in which
 * the events were raised.
 */
namespace PoolMOX.Engine.Tests.Animation;

public sealed class AnimationTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> notes = [];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A step of 1.75 s overruns the 1 s clip. Unlooped, it stops at the end it was heading for, x
    /// = 10 or 0. Looped, it is 0.75 s into the second pass, so x = 7.5 and only "start" and
    /// "middle" have come again.
    /// </summary>
    [Theory]
    [InlineData(1, false, "start middle end finished", 10), InlineData(-1, false, "end middle start finished", 0)]
    [InlineData(1, true, "start middle end start middle", 7.5f)]
    public void A_clip_passes_each_event_once_in_either_direction(float speed, bool loop, string events, float x)
    {
        var node = new SceneObject();
        // The events are added out of order, so the expected order can only come from their times.
        var clip = new Clip("slide", 1).X(node, (0, 0), (1, 10)).Event(1, "end").Event(0, "start").Event(0.5f, "middle");
        var player = node.Add(new ClipPlayer(clip));
        player.EventReached += notes.Add;
        player.Finished += _ => notes.Add("finished");

        player.Play("slide", speed: speed, loop: loop);
        host.StepSeconds(1.75);

        Assert.Equal(events, string.Join(' ', notes));
        Assert.Equal(x, node.Position.X, 1e-3f);
    }

    [Fact]
    public void Tracks_play_side_by_side_and_a_new_clip_replaces_the_one_on_its_track()
    {
        var node = new SceneObject();
        var player = node.Add(new ClipPlayer(
            new Clip("right", 1).X(node, (0, 0), (1, 1)), new Clip("up", 1).Y(node, (0, 0), (1, 1)),
            new Clip("away", 1).Value(z => node.Position = node.Position with { Z = z }, (0, 0), (1, 1))));
        player.Play("right");
        player.Play("up", track: 1);
        // Takes the default track from "right" before a frame has run, so X stays 0 while Y and Z
        // reach 1.
        player.Play("away");
        host.StepSeconds(1);
        Assert.Equal((new Vector3(0, 1, 1), false), (node.Position, player.IsPlaying));
    }

    [Fact]
    public void Particles_are_emitted_at_their_rate_can_be_steered_into_a_trigger_and_report_their_end()
    {
        var goal = new SceneObject { Position = new(5, 0, 0) };
        var emitter = new SceneObject().Add(
            new ParticleEmitter { Rate = 20, Duration = 0.5f, Lifetime = 9, InWorld = true, Trigger = (goal, 0.1f, true) });
        emitter.Triggered += () => notes.Add("arrived");
        emitter.Stopped += () => notes.Add("stopped");
        host.StepSeconds(1);
        // 20 a second for 0.5 s makes 10, and a lifetime of 9 s keeps them all alive here.
        Assert.Equal((10, false), (emitter.Particles.Length, emitter.IsEmitting));

        foreach (ref var particle in emitter.Particles)
            particle.Position = goal.Position;
        host.Step(3);
        // Ten particles arriving together give one "arrived". "stopped" follows it, although
        // emission ended earlier, so it waits for the particles to be gone.
        Assert.Equal(["arrived", "stopped"], notes);
    }

    [Fact]
    public void A_short_clip_that_restarts_itself_plays_once_a_frame()
    {
        var player = new SceneObject().Add(new ClipPlayer(new Clip("blink", 0.01f)));
        player.Finished += name =>
        {
            notes.Add(name);
            // The limit ends the recursion if a restarted clip were to finish within the same
            // call, so the test would fail on the count instead of never returning.
            if (notes.Count < 100)
                player.Play(name);
        };
        player.Play("blink");
        host.Step(3);
        Assert.Equal(3, notes.Count);
    }
}
