using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Settlement;

public sealed partial class RewardSlot
{
    public const float WindowWidth = 390;

    /// <summary>The reel behind its glass, with a question in the window and the top multiplier waiting below it.</summary>
    public static RewardSlot Template()
    {
        var (first, second) = (ReelFace.Template(), ReelFace.Template().At(0, -SlotHeight));
        var slot = new RewardSlot { RatioRects = [first.Rect, second.Rect], nearMiss = ReelFace.Template().Hidden() };
        second.Show(slot._ratioList[^1]);
        var window = Space(WindowWidth, SlotHeight).Having(new Mask { CornerRadius = 20 })
            .With(Solid(Theme.Cream), first, second, slot.nearMiss);
        return Group(window, Art("slot_glass")).Named(nameof(RewardSlot)).Add(slot);
    }
}
