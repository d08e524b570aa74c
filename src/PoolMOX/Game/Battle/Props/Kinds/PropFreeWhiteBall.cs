/*
 * Makes the cue ball movable as soon as ApplyAfter applies the effect, with no prelude, and fixes
 * it again when PropBase finds the rounds used up and calls CompleteProcess.
 */
namespace PoolMOX.Game.Battle;

/// <summary>Ball in hand, for one shot.</summary>
public sealed class PropFreeWhiteBall : PropBase
{
    public override Flow UseProcess()
    {
        Logger.Debug(">>>PropFreeWhiteBall> use prop free whiteball!");
        return ApplyAfter(null);
    }

    public override Flow CompleteProcess()
    {
        Logger.Debug(">>>PropFreeWhiteBall> prop free whiteball round complete!");
        return base.CompleteProcess();
    }

    public override void RemoveFunction() => Cue.SetMoveAble(false);

    protected override void ApplyFunction() => Cue.SetMoveAble(true);
}
