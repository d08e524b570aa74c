using PoolMOX.Game.Data;

namespace PoolMOX.Game.Physics;

public partial class BallBase
{
    /// <summary>The pot that has begun and has not been reported yet.</summary>
    private PocketDrop? pendingPot;

    /// <summary>The pocket that the ball was potted in; none while it is in play.</summary>
    public Pocket? intoPocket { get; set; }

    public override void _OnTriggerPocketChecker(Collider other)
    {
        if (state == BallState.OnTable && other.Object.FindAbove<Pocket>() is { } pocket)
            Run(IntoHole(pocket));
    }

    /// <summary>Pulls the ball into the pocket, reports the pot, and rolls the ball away under the table.</summary>
    public async Flow IntoHole(Pocket pocket)
    {
        Logger.Debug(FormattableString.Invariant($"Ball {ballId} into hole{pocket.id},v={body.Velocity.Length()}"));
        state = BallState.IntoHole;
        var drop = pendingPot = new PocketDrop(body, pocket);
        while (!drop.PullIn())
            await Wait.EndOfFrame();
        IsSleeping = true;
        await Wait.EndOfFrame();
        ReportPot(drop);
    }

    /// <summary>Ends a pot that is still under way at once, so that it counts for the shot that made it.</summary>
    public void FinishPendingPot()
    {
        if (pendingPot is not { } drop)
            return;
        StopFlows();
        drop.SinkNow();
        IsSleeping = true;
        ReportPot(drop);
    }

    /// <summary>Tells the table that the ball is potted. A prop that takes a ball away calls this with no pocket.</summary>
    public void RaiseOnPocket(Pocket? pocket) => OnPocket?.Invoke(this, pocket);

    /// <summary>Puts the ball back in play, without moving, showing or waking it.</summary>
    public void RevertFromHole()
    {
        intoPocket = null;
        state = BallState.OnTable;
        RevertFromPocket?.Invoke(this, null);
    }

    private void ReportPot(PocketDrop drop)
    {
        pendingPot = null;
        intoPocket = drop.Pocket;
        EventBus.Dispatch(EventBusConstant.BattlePocketBall, this, drop.Pocket);
        RaiseOnPocket(drop.Pocket);
        body.Kinematic = true;
        RecordBallStateInfo(null);
        if (ballId == WhiteBallId)
            OnAnyBallSleep?.Invoke(this);
        Run(RollAway(drop));
    }

    private async Flow RollAway(PocketDrop drop)
    {
        await Run(drop.RollAway());
        Object.Active = false;
    }

    private void StopPotting()
    {
        StopFlows();
        pendingPot = null;
    }
}
