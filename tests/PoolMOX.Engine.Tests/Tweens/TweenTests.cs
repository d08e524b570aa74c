/*
 * Runs tweens and sequences on a HeadlessHost's clock and checks the values they reach and the
 * callbacks they make. A test starts a tween, steps the host by seconds or by one long frame, and
 * then reads the node or the shared notes list. Sequences own the tweens appended to them, so the
 * later tests look at how loops, delays, kills and long frames carry through from a sequence to
 * its steps.
 */
namespace PoolMOX.Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> notes = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_ease_moves_without_a_jump_and_ends_on_the_exact_value()
    {
        // Step is left out because a jump is what it is for.
        foreach (var ease in Enum.GetValues<Ease>().Except([Ease.Step]))
        {
            List<float> values = [0.1f];
            Tween.Value(0.1f, 0.7f, 4, values.Add).Eased(ease);
            host.StepSeconds(4);
            Assert.Equal(0.7f, values[^1]);
            // The way is 0.6 long, so no frame may cover more than a tenth of it, in either
            // direction, which leaves room for eases that overshoot.
            Assert.All(values.Zip(values.Skip(1)), step => Assert.InRange(step.Second - step.First, -0.06f, 0.06f));
        }
    }

    [Theory]
    [InlineData(false, 7.5f, "kill"), InlineData(true, 10, "complete kill")]
    public void Killing_stops_where_it_is_or_completes_at_once(bool complete, float x, string callbacks)
    {
        var node = new SceneObject();
        node.MoveTo(new(10, 0, 0), 1).OnComplete(() => notes.Add("complete")).OnKill(() => notes.Add("kill"));
        host.StepSeconds(0.5);

        node.KillTweens(complete);
        Assert.Equal(callbacks, string.Join(' ', notes));
        host.StepSeconds(1);
        Assert.Equal(x, node.Position.X, 1e-4f);
        // The notes are compared again after another second, so a killed tween can neither move on
        // nor call back twice.
        Assert.Equal(callbacks, string.Join(' ', notes));
    }

    [Fact]
    public void A_tween_of_no_duration_completes_and_one_of_a_destroyed_target_does_not()
    {
        SceneObject instant = new(), doomed = new();
        // With no duration the tween still needs the frames below to run, and it must not divide
        // by its length of zero.
        instant.ScaleTo(3, 0).OnComplete(() => notes.Add("instant"));
        doomed.ScaleTo(3, 0.5f).OnComplete(() => notes.Add("doomed"));
        doomed.Destroy();

        host.StepSeconds(1);

        Assert.Equal(["instant"], notes);
        Assert.Equal((3f, 0), (instant.LocalScale.X, Tween.Count));
    }

    [Fact]
    public void A_yoyo_comes_back_and_a_path_is_walked_at_an_even_speed()
    {
        SceneObject swinging = new(), walking = new();
        swinging.MoveLocalXTo(8, 0.5f).Loops(2, yoyo: true);
        walking.MoveThrough([new(1, 0, 0), new(1, 3, 0)], 1).Eased(Ease.Linear);

        host.StepSeconds(0.5);
        Assert.Equal(8, swinging.Position.X, 1e-3f);
        // The path starts at the node, so it is 1 + 3 = 4 long. Half the time covers 2: the first
        // leg of 1, then 1 upwards.
        Assert.Equal(1, walking.Position.Y, 1e-4f);
        host.StepSeconds(0.5);
        Assert.Equal((0f, new Vector3(1, 3, 0)), (swinging.Position.X, walking.Position));
    }

    [Fact]
    public void A_sequence_starts_each_step_from_where_the_last_left_off_and_repeats_its_calls()
    {
        var node = new SceneObject();
        new Sequence()
            .Append(node.MoveLocalXTo(4, 0.5f))
            .AppendCall(() => notes.Add($"{node.Position.X}"))
            .AppendPause(0.5f)
            .Append(node.MoveLocalXTo(6, 1).Eased(Ease.Linear))
            .AppendCall(() => notes.Add($"{node.Position.X}"))
            .Loops(2).OnComplete(() => notes.Add("done"));

        // The first move takes 0.5 and the pause 0.5, so the linear move from 4 to 6 is halfway at
        // 1.5 seconds. One loop lasts 2 seconds, and the second has to start from 0 again for the
        // same notes to appear.
        host.StepSeconds(1.5);
        Assert.Equal(5, node.Position.X, 1e-3f);
        host.StepSeconds(2.5);
        Assert.Equal(["4", "6", "4", "6", "done"], notes);
    }

    [Theory]
    [InlineData(false, "start 0 end 4 start 0 end 4 start 0 end 4"), InlineData(true, "start 0 end 4 start 0 end 4")]
    public void Each_forward_loop_of_a_sequence_starts_afresh_even_when_frames_are_longer_than_it(bool yoyo, string calls)
    {
        var node = new SceneObject();
        new Sequence()
            .AppendCall(() => notes.Add($"start {node.Position.X}"))
            .Append(new Sequence().Append(node.MoveLocalXTo(4, 0.03f).After(0.01f)))
            .AppendCall(() => notes.Add($"end {node.Position.X}"))
            .Loops(3, yoyo);

        // One loop lasts 0.01 + 0.03 = 0.04 seconds and three last 0.12, so the first frame of 0.1
        // passes two loop ends and the second frame finishes. With yoyo the middle loop runs
        // backwards and makes no calls, which leaves two pairs of notes.
        host.StepBy(0.1);
        host.StepBy(0.1);

        Assert.Equal(calls, string.Join(' ', notes));
    }

    [Fact]
    public void A_sequence_that_swings_back_undoes_a_delayed_step_exactly()
    {
        var node = new SceneObject();
        // There and back takes 2 × 0.31 = 0.62 seconds. The way back ends in the delay, where the
        // node must rest on its exact starting value.
        new Sequence().Append(node.MoveLocalXTo(4, 0.11f).After(0.2f)).Loops(2, yoyo: true);
        host.StepSeconds(1);
        Assert.Equal(0, node.Position.X);
    }

    [Fact]
    public void A_tween_can_be_completed_from_its_own_update()
    {
        var node = new SceneObject();
        // The update callback ends the very tween that is being advanced, so completion must be
        // reported once and not again when the frame's own work on it goes on.
        node.MoveLocalXTo(4, 1).OnUpdate(() => node.KillTweens(complete: true)).OnComplete(() => notes.Add("complete"));
        host.Step();
        Assert.Equal(["complete"], notes);
        Assert.Equal(4, node.Position.X);
    }

    [Fact]
    public void A_killed_step_stays_still_and_the_other_steps_end_with_their_sequence()
    {
        var node = new SceneObject();
        var move = node.MoveLocalXTo(4, 1);
        var sequence = new Sequence().Append(move).Append(node.ScaleTo(2, 1).OnKill(() => notes.Add("ended")));
        // Killing one step takes it out of play without ending the sequence, whose later kill
        // still reaches the scaling step.
        move.Kill();
        host.StepSeconds(0.5);
        sequence.Kill();

        Assert.Equal(0, node.Position.X);
        Assert.Equal(["ended"], notes);
    }

    [Fact]
    public void A_tween_whose_target_is_gone_cannot_be_completed()
    {
        var node = new SceneObject();
        var tween = node.ScaleTo(2, 1).OnComplete(() => notes.Add("complete"));
        node.DestroyNow();
        // Completing would write the final scale to a destroyed node, so the request has to do
        // nothing, not even call back.
        tween.Kill(complete: true);
        Assert.Empty(notes);
    }
}
