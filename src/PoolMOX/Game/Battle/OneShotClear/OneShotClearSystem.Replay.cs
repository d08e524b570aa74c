/*
 * Demonstrates the recorded shot and then plays it: DoPlayRecord sweeps the cue to the recorded
 * direction, shows the spin on the picker, fills the power slider and strikes. The three
 * demonstrations run in turn as flows of the battle while camera input is blocked, and the strike
 * is awaited directly. isPlaying goes up at the start and comes down when the battle reports the
 * clear finished or the table is gone. recordData must not be null by then.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Battle;

namespace PoolMOX.Game.Battle;

public sealed partial class OneShotClearSystem
{
    private const int SweepMsPerRadian = 1000, FullPowerMs = 1500;

    /// <summary>The time that the player gets to take in each setting.</summary>
    private const int PauseMs = 500;

    /// <summary>Shows aim, spin and power in turn, plays the shot, and ends when the table stands as before.</summary>
    public async Flow<bool> DoPlayRecord()
    {
        if (isShowingWindow)
            return false;
        isPlaying = true;
        CameraManager.Instance.BlockInput(true);
        await battle.Run(PlayShotDirFlow());
        await battle.Run(PlaySpinFlow());
        await battle.Run(PlayPowerChangeFlow());
        CameraManager.Instance.BlockInput(false);
        await PlayShot();
        if (oneShotClearView.IsAlive())
            oneShotClearView.Finish();
        return true;
    }

    public async Flow PlayPowerChangeFlow()
    {
        if (Scene.FindAll<BattlePanel>().FirstOrDefault() is not { powerSlider: var slider })
            return;
        // Power 0.6 fills the slider in 900 ms and the flow lasts 1400 ms. The tween is not
        // awaited, so the wait has to cover its time too.
        var ms = (int)(GetRecordPower() * FullPowerMs);
        _ = Tween.Value(0, GetRecordPower(), ms / 1000f, value => slider.UpdateValue(value, false)).For(slider);
        await Wait.Milliseconds(ms + PauseMs);
    }

    private async Flow PlayShotDirFlow()
    {
        var cue = battle.physicScene.cueController;
        var recorded = new ShotInfo(recordData!.shotDir.GetValue(), GetRecordSpin(), GetRecordPower());
        var endAngle = MathF.Atan2(recorded.Dir.Y, recorded.Dir.X);
        // Atan2 stays within -π to π, so the sweep from angle 0 goes the shorter way round: π/2
        // takes 1570 ms.
        var ms = (int)(MathF.Abs(endAngle) * SweepMsPerRadian);

        _ = Tween.Of(cue, ms / 1000f, share => cue.UpdateShotAngle(endAngle * share, UITouchState.None))
            .Eased(Ease.Linear).OnComplete(() => cue.StartAim(recorded));
        await Wait.Milliseconds(ms + PauseMs);
    }

    private async Flow PlaySpinFlow()
    {
        if (recordData!.shotSpin == default)
            return;
        await UIController.Open(ViewId.SpinView, new SpinViewModel());
        if (UIController.Instance.GetView<SpinView>(ViewId.SpinView) is not { } picker)
            return;
        await Wait.Milliseconds(PauseMs);
        var hasArrived = false;
        picker.DoAniToPoint(GetRecordSpin(), action: () => hasArrived = true);
        // A picker that is closed early may never report its arrival, so its end also ends the
        // wait.
        await Wait.Until(() => hasArrived || !picker.IsAlive());
        await Wait.Milliseconds(PauseMs);
        UIController.Close(ViewId.SpinView);
        await Wait.Milliseconds(PauseMs);
    }

    // Not one of the battle's flows: the undo's presentation must come back even if the battle is left while the balls roll.
    private async Flow PlayShot()
    {
        var (table, wasAnimated) = (battle.physicScene, RollBackSystem.doAni);
        // Subscribed before the strike, so that the report which clears isPlaying cannot be
        // missed.
        battle.OnOneShotClearFinished += OnReplayTakenBack;
        RollBackSystem.doAni = false;
        battle.DoShot(GetRecordPower());
        await Wait.While(() => isPlaying && table.IsAlive());
        isPlaying = false;
        RollBackSystem.doAni = wasAnimated;
        battle.OnOneShotClearFinished -= OnReplayTakenBack;
    }

    private void OnReplayTakenBack() => isPlaying = false;
}
