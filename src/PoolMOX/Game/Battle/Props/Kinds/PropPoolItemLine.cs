namespace PoolMOX.Game.Battle;

/// <summary>For one shot, the very long simple aim lines that a table item grants.</summary>
public sealed class PropPoolItemLine : PropBase
{
    public override Flow UseProcess()
    {
        Logger.Debug(">>> PropPoolItemLine >> UseProcess ..");
        listenr.RaiseStart(this);
        ApplyFunction();
        listenr.RaiseEnd(this);
        return Flow.Done;
    }

    public override void RemoveFunction() => PropSystem.DeActiveAimLineMode(PropLineModeEnum.POOL_ITEM_LINE);

    protected override void ApplyFunction() => PropSystem.ActiveAimLine(PropLineModeEnum.POOL_ITEM_LINE);
}
