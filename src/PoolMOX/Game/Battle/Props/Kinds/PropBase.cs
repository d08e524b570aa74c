using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;

namespace PoolMOX.Game.Battle;

/// <summary>One use of a prop, from the start of its effect until its rounds run out.</summary>
public abstract class PropBase
{
    private const int WholeBattle = -1;

    protected PropListener listenr = null!;
    protected BattleLogicBase battle = null!;

    /// <summary>The rounds that the effect still lasts; -1 is the rest of the battle.</summary>
    public int roundLeft { get; private set; }

    public PropUseRecordData data { get; private set; } = null!;

    public PropType type => data.type;

    public PropConfigModel? info => data.info;

    protected UsePropChannel channel => data.channel;

    protected CueController Cue => battle.physicScene.cueController;

    public Flow Use(BattleLogicBase battleBase, PropUseRecordData recordData, PropListener propListener)
    {
        Bind(battleBase, recordData, propListener);
        return battle.Run(UseProcess());
    }

    /// <summary>Brings a lasting effect back without any show, after an undo to the round that it was granted for.</summary>
    public void Resume(BattleLogicBase battleBase, PropUseRecordData recordData, PropListener propListener)
    {
        Bind(battleBase, recordData, propListener);
        listenr.RaiseStart(this);
        ApplyFunction();
        listenr.RaiseEnd(this);
    }

    /// <summary>Applies the effect, and tells the listener when that begins and when it is done.</summary>
    public abstract Flow UseProcess();

    /// <summary>Ends a lasting effect whose rounds have run out.</summary>
    public virtual Flow CompleteProcess()
    {
        RemoveFunction();
        return Flow.Done;
    }

    /// <summary>Takes a lasting effect away.</summary>
    public virtual void RemoveFunction() { }

    /// <summary>Lets go of the battle, and leaves the effect as it is.</summary>
    public virtual void Dispose()
    {
        battle.OnNextShootAction -= OnNextShootAction;
        listenr.RaiseDispose(this);
    }

    /// <summary>Puts the effect in force.</summary>
    protected virtual void ApplyFunction() { }

    /// <summary>The usual course of a use: input is blocked while the prelude plays, and then the effect is applied.</summary>
    protected async Flow ApplyAfter(Func<Flow>? prelude)
    {
        listenr.RaiseStart(this);
        CameraManager.Instance.BlockInput(true);
        if (prelude is not null)
            await battle.Run(Play(prelude));
        ApplyFunction();
        CameraManager.Instance.BlockInput(false);
        listenr.RaiseEnd(this);

        // A shared effect plays to its end even when the battle is left; only the wait for it stops.
        static async Flow Play(Func<Flow> effect) => await effect();
    }

    protected void OnNextShootAction(ShootResult? shootResult)
    {
        // A prop that acts once may still be on its way when a round starts, and ends by itself.
        if (roundLeft is not (WholeBattle or 0) && --roundLeft <= 0)
            RunOut().Forget();
    }

    private async Flow RunOut()
    {
        await CompleteProcess();
        Dispose();
    }

    private void Bind(BattleLogicBase battleBase, PropUseRecordData recordData, PropListener propListener)
    {
        (battle, data, listenr) = (battleBase, recordData, propListener);
        roundLeft = info?.round ?? 0;
        battle.OnNextShootAction += OnNextShootAction;
    }
}
