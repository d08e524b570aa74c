using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

public sealed partial class RollBackButton
{
    /// <summary>The button, in its place at the bottom left of the panel.</summary>
    public static RollBackButton Template()
    {
        var undo = new RollBackButton();
        var button = RoundButton("glyph_undo", undo.OnRollBackButtonClick, Theme.Royal, 90).Shining();
        return button.At(Anchor.BottomLeft, 90, 80).With(
            undo.TransitionPs = Sparkles(110, 110).Object,
            undo.TipsDot = Badge(undo.AvailableTimes = Text("0")).At(36, 32).Object,
            undo.CoinsGo = Plate(104, 40).At(0, -48).With(
                Row(2, undo.CoinsImage = Icon("icon_gold", 30), undo.Price = Text("0", Theme.Caption with { Size = 24 }))).Object,
            undo.rollBackButtonTran = Group()).Object.Add(undo);
    }
}
