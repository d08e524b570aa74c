/*
 * Builds the holder, the cue and the markers under a parent, with the cue and markers made on the
 * holder so that moving it to the ball carries them along; Initialize later connects the result to
 * a table.
 */
namespace PoolMOX.Game.Physics;

public sealed partial class CueController
{
    /// <summary>The cue's share of the table scene's template.</summary>
    public static CueController Build(SceneObject parent)
    {
        var root = new SceneObject("CueController", parent);
        var cue = root.Add<CueController>();
        cue.cueHolder = new SceneObject("CueHolder", root);
        cue.currentCue = new SceneObject("Cue", cue.cueHolder) { LocalPosition = new(0, cue.cueInitPos, 0), Active = false };
        TableLook.AddCue(cue.currentCue);
        cue.invalidTip = TableLook.AddInvalidTip(cue.cueHolder);
        cue.handTip = TableLook.AddHandTip(cue.cueHolder);
        cue.handTipFx = TableLook.AddHandTipFx(cue.handTip);
        cue.handTipBigBall = TableLook.AddBigBall(cue.cueHolder);

        // Nothing shows while the table is still being built.
        cue.invalidTip.SetActive(false);
        // This needs both handTip and handTipFx assigned, and without animation it starts no
        // tween.
        cue.HideHand(false);
        cue.HideBigBall(false);
        return cue;
    }
}
