/*
 * Acts once, within UseProcess: it picks a target ball, has TakeBallFinger drag it off, scores it,
 * then reports the end and disposes of itself. With no ball to take, it still does those last two
 * steps.
 */
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;

namespace PoolMOX.Game.Battle;

/// <summary>The finger lifts a hard ball off the table, and it counts as potted.</summary>
public sealed class PropHand : PropBase
{
    private BattleNormalBase Scored => (BattleNormalBase)battle;

    public override async Flow UseProcess()
    {
        listenr.RaiseStart(this);
        Logger.Debug(">>>PropHand> use ");
        if (Scored.GetRandomTargetBall(bSmart: true) is { } ball)
        {
            // createPos stays at zero, so the finger grows at the table's origin.
            data.fingerData =
                new() { ball = ball, startPos = TakeBallFinger.GetBallPos(ball), endPos = TakeBallFinger.GetOutPos(ball) };
            await battle.Run(DoRealProcess(data.fingerData));
        }
        else
        {
            Logger.Warning("====> PropHand can not find any target ball....");
        }
        listenr.RaiseEnd(this);
        Dispose();
    }

    public async Flow DoRealProcess(TakeBallFingerData data)
    {
        CameraManager.Instance.BlockInput(true);
        Cue.HideCue(true);
        await new TakeBallFinger(data, null).TakeAway();
        Scored.OnBallIntoHoleByProp(data.ball);
        // While a pocket is being called, the cue stays hidden.
        if (!battle.physicScene.table.isCallPocketing)
            Cue.ShowCue(true);
        // The aim is worked out again because a ball has left the table.
        Cue.UpdateShotInfo(UITouchState.None);
        CameraManager.Instance.BlockInput(false);
    }
}
