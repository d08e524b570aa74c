/*
 * Builds and repaints one item of the reel. Template lays out a glow, a band, a treasure and a "×
 * ?" caption, and Show then replaces the caption, picture and colours with those of a multiplier's
 * grade. RewardSlot does all the moving and calls Show while an item waits below the window.
 */
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>One item of the reward slot's reel: a multiplier, in a colour and beside a treasure that grow with it.</summary>
public sealed class ReelFace : Component
{
    private const float TextSize = 104;

    /// <summary>
    /// Highest threshold first, because Show takes the first row whose From is not above the ratio:
    /// 8 fails 10 and stops at 7. A ratio below 1 matches no row and makes First throw.
    /// </summary>
    private static readonly IReadOnlyList<(int From, string Treasure, Color Color)> Grades =
    [
        (10, "chest_crown_open", Theme.Danger),
        (7, "chest_star_open", Theme.Royal),
        (4, "coins_large", Theme.Ad),
        (2, "coins_medium", Theme.Go),
        (1, "coins_small", Theme.Second),
    ];

    public Label ratioText = null!;

    private Image treasure = null!;
    private Image glow = null!;

    public static ReelFace Template()
    {
        var face = new ReelFace();
        return Space(RewardSlot.WindowWidth, RewardSlot.SlotHeight).With(
            face.glow = Glow(230).At(-100, 0),
            Solid(Theme.Wood.WithAlpha(0.3f)).Stretched(0, RewardSlot.SlotHeight - 4, 0, 0),
            face.treasure = Icon("gift_box", 138).At(-100, 0),
            face.ratioText = Text("× ?", StyleIn(Theme.Gold)).Within(196).At(72, 4)).Add(face);
    }

    public void Show(int ratio)
    {
        var grade = Grades.First(grade => ratio >= grade.From);
        (ratioText.Text, ratioText.Style) = ($"× {ratio}", StyleIn(grade.Color));
        treasure.Sprite = AssetStore.Get<Sprite>(grade.Treasure);
        glow.Color = grade.Color.WithAlpha(0.6f);
    }

    private static TextStyle StyleIn(Color color) =>
        Theme.On(color, TextSize) with { Color = Theme.Bright(color, 0.15f), Outline = 0.06f };
}
