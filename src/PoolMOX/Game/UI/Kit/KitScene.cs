/*
 * Build sets up a camera and a canvas with sample parts under it, from counters and a dialog to a
 * toast. Prize and ListRow compose the larger samples, and AddCoins gives the coin counter and the
 * Play button something to change.
 */
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI;

/// <summary>A development scene that shows every part of the kit, alive.</summary>
public static class KitScene
{
    public static void Build()
    {
        new SceneObject("Camera").Add(new Camera { Shows = Stage.Interface, Background = Theme.Night });
        // Made ahead of the tree because two click handlers capture it: the counter's and the Play
        // button's both raise this one label.
        var coins = Text("1250");
        var dial = Art(KitArt.Disc(Theme.Gold)).Sized(84, 84);
        (dial.Fill, dial.FillAmount) = (FillKind.Clockwise, 0.7f);

        // Later children lie on top, so the glow comes first and the toast last.
        new SceneObject("Canvas").Having(new Canvas()).Having(new HitTester()).With(
            Glow(1500, Theme.Dusk),
            Counter(Art("icon_gold"), coins, () => AddCoins(coins)).At(Anchor.TopLeft, 145, -56),
            Counter(Art("icon_energy"), Text("15"), width: 150).At(Anchor.TopLeft, 365, -56),
            Row(14, RoundButton("glyph_help", null, Theme.Ad), RoundButton("glyph_settings", null))
                .At(Anchor.TopRight, -120, -56),
            Dialog(Text("The Kit"), App.Quit,
                Prize(),
                Row(Bar(300, text: Text("7 / 10")).Set(bar => bar.Fill.FillAmount = 0.7f), Switch(isOn: true),
                    Art(KitArt.DiscLip(Theme.Wood)).Sized(72, 72).With(dial.Sized(64, 64))),
                SliderBar(480).Set(slider => slider.Value = 0.4f),
                Well(Theme.ContentWidth, 146).With(ScrollList(Theme.ContentWidth, 138, Enumerable.Range(1, 8).Select(ListRow))),
                Row(GoButton(Text("Play"), () => AddCoins(coins), width: 260).Shining(), AdButton(Text("Free"), null, 260)),
                Row(SecondButton(Text("Home"), null, "glyph_home", 260), DangerButton(Text("Give up"), null, width: 260)),
                PriceButton(Text("Replay"), Text("120"), null).Set(button => button.Interactable = false)).At(0, -20),
            Toast(Text("The cue ball went in!")).At(Anchor.Bottom, 0, 60));
    }

    /// <summary>
    /// The column reserves only 170 of height, while the rays measure 300 and reach beyond it. They
    /// come first to lie behind the stars.
    /// </summary>
    private static SceneObject Prize() => Space(Theme.ContentWidth, 170).With(
        Rays(300),
        Row(4, Star(96).Turned(12), Star(130), Star(96, lit: false).Turned(-12)).At(0, 26),
        Text("Well done!", Theme.Banner with { Size = 54 }).At(0, -62),
        Sparkles(420, 160));

    /// <summary>
    /// The offset of 3 lifts the contents to the middle of the card's face, which is drawn with
    /// more edge below it than above. The badge shows twice the square: ball 3 gets 18.
    /// </summary>
    private static Image ListRow(int number) => Card(Theme.ContentWidth - 24, 84).With(
        Icon($"icon_ball_{number}", 56).At(Anchor.Left, 50, 3),
        Text($"Pot ball {number}", Theme.Body).Pivoted(Anchor.Left).At(Anchor.Left, 96, 3),
        Badge(Text($"{number * number * 2}")).At(Anchor.Right, -56, 3));

    private static void AddCoins(Label coins)
    {
        // The label's text is the only store of the count, so it must stay a plain whole number or
        // the parse throws. The first click turns 1250 into 1300.
        coins.Text = $"{int.Parse(coins.Text) + 50}";
        Logger.Debug($"Kit scene: {coins.Text} coins");
    }
}
