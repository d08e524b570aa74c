/*
 * Checks which contact and trigger events the physics world raises, in what order and with what
 * values. Each test places bodies through the Rig's helpers, runs the world for a short time and
 * compares the log, positions or velocities. The balls have radius 0.5, so two of them touch when
 * their centres are 1 apart, and the worked numbers rest on that.
 */
using System.Numerics;
using PoolMOX.Engine.Physics;
using static PoolMOX.Engine.Tests.Physics.Rig;

namespace PoolMOX.Engine.Tests.Physics;

/// <summary>Contacts, triggers and layers, and what handlers may do inside a step.</summary>
public class EventTests
{
    private readonly PhysicsWorld world = new();
    /// <summary>
    /// Logged bodies append "self event other" here, with both named by their tags.
    /// </summary>
    private readonly List<string> log = [];

    [Fact]
    public void A_bounce_within_a_step_begins_and_ends_for_both_with_the_state_of_the_impact()
    {
        var a = world.Ball(0, 0, vx: 100).Logged("a", log);
        var b = world.Ball(1.2f, 0, vx: -20).Logged("b", log);
        var (ofA, ofB, place) = (default(Contact), default(Contact), Vector3.Zero);
        a.ContactBegan += contact => (ofA, place) = (contact, a.Position);
        b.ContactBegan += contact => ofB = contact;
        world.Run(0.004f);

        Assert.Equal(["a begin b", "b begin a", "a end b", "b end a"], log);
        // The normal points from the other body towards the one told, and the velocity is its own
        // less the other's: 100 - (-20) = 120. For b both are reversed.
        Assert.Equal(new Contact(b, -Vector3.UnitX, new Vector3(120, 0, 0)), ofA);
        Assert.Equal(new Contact(a, Vector3.UnitX, new Vector3(-120, 0, 0)), ofB);
        // The gap of 1.2 - 1 = 0.2 closes at 120, so a has moved 0.2 * 100 / 120 when they touch.
        // The handler sees that place, not the one at the end of the step.
        AssertNear(new Vector3(0.2f * 100 / 120, 0, 0), place);
    }

    [Fact]
    public void Events_of_one_step_come_in_the_order_they_happen()
    {
        world.Box(0.7f, 100).Tag = "wall";
        // With radii of 0.1 and 0.5, the ball enters the coin at x = 0.1, ahead of the wall, and
        // leaves it on the way back.
        world.Add(new Trigger(0.1f) { Position = new Vector3(0.7f, 0, 0), Tag = "coin" });
        world.Ball(0, 0, vx: 120).Logged("ball", log);
        world.Run(0.004f);

        Assert.Equal(["ball enter coin", "ball begin wall", "ball exit coin", "ball end wall"], log);
    }

    [Fact]
    public void A_ball_leaning_on_a_wall_is_one_contact_until_it_is_struck_into_it()
    {
        world.Box(0.5f, 100, bounce: 0.75f).Tag = "wall";
        var ball = world.Ball(0, 0).Logged("ball", log);
        ball.Position = new Vector3(0, 3, 0);
        // The steady push holds the ball against the wall for the whole second, and this must not
        // show as a string of small bounces.
        ball.ApplyForce(new Vector3(15, 0, 0), seconds: 1);
        world.Run(1);
        Assert.Equal(["ball begin wall"], log);

        ball.Velocity = new Vector3(10, 0, 0);
        world.Run(0.004f);
        // Only the first three notes are compared, which leaves open what follows the new blow.
        Assert.Equal(["ball begin wall", "ball end wall", "ball begin wall"], log.Take(3));
    }

    [Fact]
    public void A_trigger_grazed_between_two_steps_tells_both_sides()
    {
        // The ball passes 0.59 from the centre and the radii add up to 0.6, so they overlap only
        // from about x = 0.13 to 0.35. The ball goes from 0 to 0.48 and is clear of the trigger at
        // both ends, so comparing end positions alone would miss it.
        world.Add(new Trigger(0.1f) { Position = new Vector3(0.24f, 0.59f, 0) }).Logged("coin", log);
        var ball = world.Ball(0, 0, vx: 120).Logged("ball", log);
        world.Run(0.004f);

        Assert.Equal(["ball enter coin", "coin enter ball", "ball exit coin", "coin exit ball"], log);
        Assert.Equal(new Vector3(120, 0, 0), ball.Velocity);
    }

    [Fact]
    public void Being_put_into_a_trigger_or_onto_its_layers_counts_at_the_next_step()
    {
        world.Matrix = CollisionMatrix.Nothing.With(1, 2);
        world.Add(new Trigger(0.4f, height: 3) { Layer = 2, Tag = "pocket" });
        var ball = world.Ball(0.5f, 0).Logged("ball", log);
        // The ball overlaps the trigger already, but their layers don't meet, so nothing is noted.
        world.Step(1);
        Assert.Empty(log);

        // In turn: onto a layer that meets the trigger's, away, back to the centre, and onto a
        // layer that doesn't meet it. Each gives one event.
        Action[] changes =
            [() => ball.Layer = 1, () => ball.Position = new(9, 9, 0), () => ball.Position = default, () => ball.Layer = 0];
        foreach (var change in changes)
        {
            change();
            world.Step(1);
        }
        Assert.Equal(["ball enter pocket", "ball exit pocket", "ball enter pocket", "ball exit pocket"], log);
    }

    [Fact]
    public void A_layer_changed_by_a_handler_holds_for_the_rest_of_the_step()
    {
        const int Solid = 1, Ghost = 2, Walls = 3;
        world.Matrix = CollisionMatrix.Nothing.With(Solid, Solid, Walls).With(Ghost, Walls);
        world.Box(0.6f, 100).Layer = Walls;
        var (cue, behind) = (world.Ball(0, 0, vx: 120), world.Ball(-1.1f, 0));
        var (ghost, passed) = (world.Ball(0, 10, vy: 120), world.Ball(0, 11.1f));
        (cue.Layer, behind.Layer, ghost.Layer, passed.Layer) = (Ghost, Solid, Ghost, Solid);
        // The cue turns solid on hitting the wall, so on its way back it strikes the ball behind
        // it within the same short run. The ghost never changes and goes through its ball.
        cue.ContactBegan += _ => cue.Layer = Solid;
        world.Run(0.004f);

        AssertNear(new Vector3(-120, 0, 0), behind.Velocity);
        Assert.Equal(Vector3.Zero, passed.Velocity);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_ball_taken_away_by_its_handler_stops_there_and_the_other_still_hears_of_the_blow(bool remove)
    {
        var a = world.Ball(0, 0, vx: 100, bounce: 0.5f).Logged("a", log);
        var b = world.Ball(1.1f, 0).Logged("b", log);
        a.ContactBegan += remove ? _ => world.Remove(a) : _ => a.Active = false;
        world.Run(0.02f);

        Assert.Equal(["a begin b", "b begin a"], log);
        // They touch at x = 0.1, and a stays there although the run goes on. No "end" is noted for
        // either.
        AssertNear(new Vector3(0.1f, 0, 0), a.Position);
        // Equal masses and a bounce of 0.5 give b 100 * (1 + 0.5) / 2 = 75, so the blow counts in
        // full even though a is gone.
        AssertNear(new Vector3(75, 0, 0), b.Velocity);
    }

    [Fact]
    public void A_trigger_that_switches_itself_off_takes_one_of_two_balls_that_come_at_once()
    {
        var coin = world.Add(new Trigger(0.4f)).Logged("coin", log);
        coin.TriggerEntered += _ => coin.Active = false;
        world.Ball(-1, 0, vx: 50).Tag = "first";
        world.Ball(1, 0, vx: -50).Tag = "second";
        world.Run(0.1f);

        // Both balls reach the distance of 0.9 after 0.002 s. The one added first is taken, and by
        // the other's turn the coin is off.
        Assert.Equal(["coin enter first"], log);
    }

    [Fact]
    public void An_intangible_ball_moves_on_through_everything_unseen()
    {
        world.Box(3, 3);
        world.Ball(1.5f, 0);
        world.Add(new Trigger(1));
        var ghost = world.Ball(0, 0, vx: 10).Logged("ghost", log);
        ghost.Tangible = false;
        world.Run(0.5f);

        Assert.Empty(log);
        // 10 * 0.5 s = 5, so nothing in its way slowed it. The overlap query doesn't find it
        // either.
        AssertNear(new Vector3(5, 0, 0), ghost.Position);
        Assert.Empty(world.OverlapSphere(ghost.Position, 0.5f, Layers.All));
    }

    [Fact]
    public void A_handler_cannot_step_and_its_exception_leaves_the_world_usable()
    {
        world.Ball(0, 0, vx: 100).ContactBegan += _ => world.Step(1);
        var struck = world.Ball(1.1f, 0);
        Assert.Throws<InvalidOperationException>(() => world.Run(0.004f));

        world.Run(0.1f);
        // The blow gave the struck ball all of the 100, and 1.1 + 100 * 0.1 = 11.1. The rest of
        // the step that was broken off isn't made up.
        Assert.Equal(11.1, struck.Position.X, 1e-3);
    }
}
