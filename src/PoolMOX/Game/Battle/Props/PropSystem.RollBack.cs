using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;

namespace PoolMOX.Game.Battle;

// A prop that the player uses is undone, and refunded, with its round. One that is granted, by the level start or by a table
// item, belongs to its round's start: it is there again after an undo to that round, and goes only with the shot that won it.
public sealed partial class PropSystem : IRollBack
{
    private const float TakeBackSpeed = 2;

    /// <summary>The channels of the props that the player uses by choice.</summary>
    public static readonly IReadOnlyList<UsePropChannel> CAN_ROLL_BACK_COUNT_CHANNEL =
        [UsePropChannel.DEFAULT, UsePropChannel.BATTLE_PROP_SHOP];

    /// <summary>The channels of the props that go when their round is undone.</summary>
    private readonly IReadOnlyList<UsePropChannel> canRollToThisStartChannel = CAN_ROLL_BACK_COUNT_CHANNEL;

    /// <summary>The channels of the props that go when the shot before their round is undone.</summary>
    private readonly IReadOnlyList<UsePropChannel> canRollToLastStartChannel =
        [.. CAN_ROLL_BACK_COUNT_CHANNEL, UsePropChannel.POOL_ITEM];

    /// <summary>The granted props, by the shot id of the round that they were granted for.</summary>
    private readonly Dictionary<int, List<PropUseRecordData>> grants = [];

    /// <summary>Whether the player has used a prop in this round.</summary>
    public static bool CheckCanRollBack() => thisRoundPropList.Exists(IsByChoice);

    /// <summary>Makes the previous shot's uses a copy of the current shot's.</summary>
    public void RecordRollBackData()
    {
        lastRoundPropList?.Clear();
        lastRoundPropList?.AddRange(thisRoundPropList);
    }

    public async Flow RollBackToThisRoundStart()
    {
        foreach (var record in thisRoundPropList.FindAll(use => canRollToThisStartChannel.Contains(use.channel)))
            await RevertPropFunction(record);
        thisRoundPropList.Clear();
    }

    /// <summary>Runs when the battle has stepped back already, so the round to restore is the current one.</summary>
    public async Flow RollBackToLastRoundStart()
    {
        await RollBackToThisRoundStart();
        foreach (var grant in grants.ListAt(ShootId).Where(HasRunOut))
        {
            var listener = new PropListener();
            Activate(grant, listener).Resume(battle, grant, listener);
        }
    }

    /// <summary>Takes back what table items granted for this round, because the shot that won them is being undone.</summary>
    public async Flow RollBackItemProps()
    {
        foreach (var grant in grants.ListAt(ShootId).FindAll(use => canRollToLastStartChannel.Contains(use.channel)))
        {
            await RollBackHandProp(grant);
            RollBackActiveProp(prop => prop.data == grant);
        }
        grants.Remove(ShootId);
        uses.Remove(ShootId);
    }

    public async Flow RevertPropFunction(PropUseRecordData? record)
    {
        if (record is null)
            return;
        if (record.type == PropType.HAND)
            await RollBackHandProp(record);
        else if (record.type == PropType.HP && battle is BattleNormalBase scored)
            scored.hp = Math.Max(scored.hp - 1, scored.filterData.lastRoundInfo.hp);
        if (IsByChoice(record))
            DataBase.Item.InCreaseProp(PROP_DEFAULT_CONFIG[record.type], 1);
        RollBackActiveProp(prop => prop.type == record.type && prop.data.channel == record.channel);
    }

    /// <summary>Has the finger carry a ball back to where it was. If the hand had lifted it, it is in play again.</summary>
    public Flow RollBackHandProp(PropUseRecordData? data) =>
        data?.fingerData is { } path ? battle.Run(CarryBack(path)) : Flow.Done;

    private static bool IsByChoice(PropUseRecordData record) => CAN_ROLL_BACK_COUNT_CHANNEL.Contains(record.channel);

    private static bool HasRunOut(PropUseRecordData grant) =>
        grant.info is { round: > 0 } && activeProps.All(prop => prop.data != grant);

    private static async Flow CarryBack(TakeBallFingerData path)
    {
        var ball = path.ball;
        var wasLifted = ball is { state: BallState.IntoHole, intoPocket: null };
        if (wasLifted)
            ball.Object.Active = true;
        path.createPos = ball.Object.Position;
        await new TakeBallFinger(path, null).TakeBack(TakeBackSpeed);
        if (wasLifted && battle is BattleNormalBase scored)
            scored.RevertBallFromHoleByRollBackProp(ball);
    }

    private static void RollBackActiveProp(Func<PropBase, bool> isUndone)
    {
        foreach (var prop in activeProps.Where(isUndone).Reverse().ToArray())
        {
            prop.RemoveFunction();
            prop.Dispose();
        }
    }

    private void KeepIfGranted(PropUseRecordData data)
    {
        if (data.channel is not (UsePropChannel.LEVEL_START_GIFT or UsePropChannel.POOL_ITEM))
            return;
        grants.ListAt(ShootId).Add(data);
        // A heart that lands while the balls still roll is the shot's doing, and no part of its start.
        if (data.type is PropType.HP or PropType.HAND && battle is BattleNormalBase { _isIntracable: true } scored)
            scored.AmendRoundStart();
    }
}
