/*
 * Shows a line of text on a plate for a moment: ShowTip sets the words and plays the clip built in
 * Template.
 */
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>A line of text that pops up over the table, and goes again.</summary>
public sealed class BattleTip : Component
{
    private const string Animation = "BattleTipAnimation";

    public Label label = null!;
    public ClipPlayer animator = null!;

    public static BattleTip Template()
    {
        var tip = new BattleTip { label = Text("") };
        var plate = Toast(tip.label);
        // The plate grows for 0.25 s, stays until 1.6 s and has shrunk to nothing at 1.8 s.
        tip.animator = new(new Clip(Animation, 1.8f)
            .Scale(plate, (0, 0), (0.25f, 1, Ease.OutBack), (1.6f, 1), (1.8f, 0, Ease.InQuad)));
        return Group(plate).Having(tip.animator).Hidden().Add(tip);
    }

    public void ShowTip(string text)
    {
        // The template starts hidden, so the object is switched on before its clip plays.
        Object.Active = true;
        label.Text = text;
        animator.Play(Animation);
    }
}
