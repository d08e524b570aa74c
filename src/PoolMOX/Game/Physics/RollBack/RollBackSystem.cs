/*
 * Runs an undo from the request to the clean-up. Init must bind a battle first. A button click
 * spends one undo and calls RollBack, which chooses between the start of this round and that of
 * the last one; DoRollBack then awaits the steps of battle, table items and props one after
 * another. The flag data.rollBacking is the lock they share: it is set before the first step,
 * keeps a second undo from starting, and is cleared by EndRollBack or, after a revival, by
 * ContinueBattle itself.
 */
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Sdk;

namespace PoolMOX.Game.Physics;

/// <summary>Decides whether the player may undo and how far, and has battle, table items and props do it in order.</summary>
public sealed class RollBackSystem : IRollBack
{
    private static readonly HostLocal<RollBackSystem> Local = new(() => new());
    private static readonly HostLocal<bool> Animated = new(() => true);

    public readonly RollBackData data = new();
    public readonly IReadOnlyList<BattleType> battleTypeList = [BattleType.Normal, BattleType.Boss];

    /// <summary>
    /// Remembers that this undo started its effect, because doAni can be switched before the undo
    /// ends.
    /// </summary>
    private bool isEffectOn;

    public static RollBackSystem INSTANCE => Local.Value;

    /// <summary>Whether an undo comes with its screen effect, its sound and moving balls.</summary>
    public static bool doAni { get => Animated.Value; set => Animated.Value = value; }

    public BattleNormalBase? battle { get; private set; }

    /// <summary>
    /// Throws instead of giving null, so code that uses it must run between Init and Dispose.
    /// </summary>
    private BattleNormalBase Bound => battle ?? throw new InvalidOperationException("There is no battle to undo anything in.");

    /// <summary>Nothing is undone while balls roll, or once the battle is won.</summary>
    private bool CanBegin => CheckCanRollBack() && (Bound._isIntracable || Bound.IsLost);

    public void Init(BattleNormalBase battle)
    {
        this.battle = battle;
        data.Reset(battle.currentMapInfo);
    }

    public void Dispose()
    {
        // Leaving in the middle of an undo must still stop the sound and the screen effect. If the
        // interrupted DoRollBack later reaches its own EndRollBack, isEffectOn is already false
        // and the stop event is not sent again.
        if (data.rollBacking)
            EndRollBack();
        battle = null;
    }

    public void AddRollBackCount(int count) => data.rollBackCount += count;

    public int GetRollBackCount() => data.rollBackCount;

    /// <summary>The coins that the next bought undo costs.</summary>
    public int GetRollbackCost() =>
        GameManager.IsMapEditorSceneActive() ? 0 : DefaultConfigAccessor.INSTANCE.GetRollBackCost(data.initiativeRollBackCount);

    /// <summary>
    /// The null test must come before the last line, which reads Bound. With currentShootId at 1
    /// there is no earlier shot to go back to, so only a prop or a pocket called in this round
    /// allows an undo; from 2 on, the shot itself is enough.
    /// </summary>
    public bool CheckCanRollBack() =>
        !data.rollBacking
        && battle is not null
        && battleTypeList.Contains(battle.currentMapInfo.type)
        && (battle.currentShootId > 1 || CheckCanRollBackToThisRoundStart());

    /// <summary>Spends one of the player's undos, if there is one and there is something to undo.</summary>
    public void OnRollBackBtnClick()
    {
        // Both tests come before the spending, so a click while another undo runs costs nothing.
        if (data.rollBackCount > 0 && CanBegin)
            SpendAndRollBack().Forget();
    }

    /// <summary>Undoes what the player has changed in this round or, with no such change, the last shot.</summary>
    public async Flow RollBack()
    {
        if (!CanBegin)
            return;
        EventManager.INSTANCE.LogRollBackEvent(Bound);
        data.rollBacking = true;
        // The lock is already set here, which does not disturb the choice: this check looks only
        // at props and the called pocket.
        await (CheckCanRollBackToThisRoundStart() ? DoRollBackThisRoundStart() : DoRollBackLastRoundStart());
    }

    /// <summary>Revives the player with HP; nothing is undone.</summary>
    public void ContinueBattle()
    {
        if (!CheckCanRollBack())
            return;
        data.rollBacking = true;
        // A revival adds to the total but not to initiativeRollBackCount, so the price of the next
        // bought undo stays the same.
        Count();
        try
        {
            Bound.ContinueBattle();
        }
        finally
        {
            data.rollBacking = false;
        }
    }

    public Flow DoRollBackThisRoundStart() => DoRollBack(RollBackTypeEnum.THIS_ROUND_START);

    public Flow DoRollBackLastRoundStart() => DoRollBack(RollBackTypeEnum.LAST_ROUND_START);

    public void RecordRollBackData()
    {
        if (battle is null)
            return;
        data.lastRollBackShootId = RollBackData.NoShot;
        PoolItemSystem.INSTANCE.RecordRollBackData();
        battle.RecordRollBackData();
    }

    public async Flow RollBackToThisRoundStart()
    {
        await Step("PropSystem RollBackToThisRoundStart", PropSystem.INSTANCE.RollBackToThisRoundStart);
        await Step("battle RollBackToThisRoundStart", Bound.RollBackToThisRoundStart);
    }

    public async Flow RollBackToLastRoundStart()
    {
        // The order matters: table items first drop this round's changes, and only then do battle
        // and items go back a round. Props follow, and the battle ends by restoring the start of
        // the round it has arrived in.
        await Step("PoolItemSystem RollBackToThisRoundStart", PoolItemSystem.INSTANCE.RollBackToThisRoundStart);
        await Step("battle RollBackToLastRoundStart", Bound.RollBackToLastRoundStart);
        await Step("PoolItemSystem RollBackToLastRoundStart", PoolItemSystem.INSTANCE.RollBackToLastRoundStart);
        await Step("PropSystem RollBackToLastRoundStart", PropSystem.INSTANCE.RollBackToLastRoundStart);
        await Bound.Run(Bound.RollBackToThisRoundStart());
    }

    private bool CheckCanRollBackToThisRoundStart() => PropSystem.CheckCanRollBack() || Bound.HasCalledPocketThisRound;

    private async Flow SpendAndRollBack()
    {
        // With 3 undos left and 1 used, this leaves 2 left and 2 used, and GetRollbackCost then
        // looks up the price for 2.
        data.initiativeRollBackCount++;
        data.rollBackCount--;
        EventBus.Dispatch(EventBusConstant.BattleStateChange, BattleState.RollBackStart);
        try
        {
            await RollBack();
        }
        finally
        {
            EventBus.Dispatch(EventBusConstant.BattleStateChange, BattleState.RollBackEnd);
        }
    }

    private async Flow DoRollBack(RollBackTypeEnum type)
    {
        // Must precede the steps, as it notes the shot that the undo starts from.
        Count();
        try
        {
            if (doAni)
                ShowEffect();
            if (type == RollBackTypeEnum.THIS_ROUND_START)
            {
                await RollBackToThisRoundStart();
                await Bound.RollBackFinished();
            }
            else
            {
                await RollBackToLastRoundStart();
                await Step("RollBackFinished", Bound.RollBackFinished);
            }
        }
        finally
        {
            EndRollBack();
        }
        Logger.Debug("===> RollBackFinished");
    }

    /// <summary>
    /// Takes a function rather than a running Flow, so that the name is logged before the step
    /// begins.
    /// </summary>
    private Flow Step(string name, Func<Flow> step)
    {
        Logger.Debug($"===> Start {name}");
        return Bound.Run(step());
    }

    private void Count()
    {
        data.lastRollBackShootId = Bound.currentShootId;
        data.totalRollBackCount++;
    }

    private void ShowEffect()
    {
        isEffectOn = true;
        CameraManager.Instance.UiCameraPostProcessEnable(true);
        EventBus.Dispatch(EventBusConstant.Audio_RollBack);
    }

    private void EndRollBack()
    {
        if (isEffectOn)
            EventBus.Dispatch(EventBusConstant.Audio_RollBack_Stop);
        // Switched off even if this undo showed no effect; only the sound's stop event depends on
        // isEffectOn.
        CameraManager.Instance.UiCameraPostProcessEnable(false);
        isEffectOn = data.rollBacking = false;
    }
}
