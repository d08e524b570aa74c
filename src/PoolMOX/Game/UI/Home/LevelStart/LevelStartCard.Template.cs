/*
 * Builds the prop card in two widths. The turning part, mainTrans, holds a front, a back and the
 * print that shows on either. The pay offer and the bursts lie outside it and so keep still when
 * the card turns. Most parts that depend on state start hidden, and the card's other methods bring
 * them out.
 */
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Home;

public sealed partial class LevelStartCard
{
    private const float PayHeight = 76;
    private const float PayLine = 62;

    /// <summary>One of two cards in a dialog, with room to say what its prop does.</summary>
    public static LevelStartCard Wide(string description) => Template(new(262, 420), iconSize: 140, nameSize: 30,
        Term(description, Theme.Note with { Size = 22 }).Sized(230, 92).Wrapped().At(Anchor.Bottom, 0, 152));

    /// <summary>One of three cards in a dialog.</summary>
    public static LevelStartCard Narrow() => Template(new(172, 320), iconSize: 104, nameSize: 23, description: null);

    private static LevelStartCard Template(Vector2 size, float iconSize, float nameSize, ISceneNode? description)
    {
        // The order matters: index 1 is the back's first look, and RefreshCardUI takes index 2 for
        // a taken card.
        var card = new LevelStartCard { _sprites = [KitArt.Card(Theme.Sand), KitArt.Card(Theme.Cream), KitArt.Card(Theme.Gold)] };
        // The shared centre line of well, picture and burst, measured from the top edge: 140 / 2 +
        // 28 = 98 down on the wide card, 80 on the narrow one.
        var iconLine = -(iconSize / 2 + 28);
        card.mainTrans = Space(size.X, size.Y).With(
            card.PositiveTrans = Card(size.X, size.Y).Object,
            card.ReverseTrans = Art(card._sprites[1]).Sized(size.X, size.Y).Hidden().Object,
            card.Print = Layer(
                Well(size.X - 28, iconSize + 26).At(Anchor.Top, 0, iconLine),
                card.PropGetBg = Card(size.X - 28, iconSize + 26, Theme.Go).With(Rays(iconSize + 30, Theme.Cream))
                    .At(Anchor.Top, 0, iconLine).Hidden().Object,
                card.PropImage = Icon("icon_lock", iconSize).At(Anchor.Top, 0, iconLine),
                card.NameText = Term("", Theme.Heading with { Size = nameSize }).Sized(size.X - 20, 64).Wrapped()
                    .At(Anchor.Top, 0, -(iconSize + (description is null ? 78 : 64))),
                description));
        // Turned by 180 degrees beforehand, so that when the whole card has turned by 180 the two
        // add up to 360 and the back reads the right way round.
        card.ReverseTrans.LocalRotation = AboutVertical(Reversed);
        // The text waits for RefreshCardUI to find the prop taken. The ad button belongs to the
        // back, so it shows only with that side up.
        card.ReverseTrans.With(
            card.DescText = Term("Level_Start_Ready", Theme.Heading with { Size = 22 }).Within(size.X - 20)
                .At(Anchor.Bottom, 0, 30).Hidden().Label,
            card.AdBtn = TextButton(Theme.Ad, new(size.X - 28, 64), card.OnAdBtnClick, Icon("icon_ad", 40))
                .Sounding().At(Anchor.Bottom, 0, -42));
        // The click does nothing until SetClickable(true) has been called.
        card.CardBtn = card.mainTrans.Blocking().Add<Button>().Set(button => button.Clicked += card.OnCardClick);

        return Space(size.X, size.Y).Named(nameof(LevelStartCard)).With(
            card.mainTrans,
            card.Offer(new(size.X - 28, PayHeight)).At(Anchor.Bottom, 0, PayLine),
            card.DefaultFlipCardPs = StarBurst(size.X / 2).Hidden().Object,
            card.FlipCardPs = StarBurst(size.X * 0.7f).At(Anchor.Top, 0, iconLine).Hidden().Object).Add(card);
    }

    /// <summary>
    /// Two pay buttons and a check mark share one place, all hidden. InitBtnState brings out the
    /// one that fits the card's state.
    /// </summary>
    private SceneObject Offer(Vector2 size)
    {
        // The wide card passes 262 - 28 = 234 and counts as roomy; the narrow one passes 144 and
        // does not.
        var isRoomy = size.X > 200;
        IconCoinImage = Icon("icon_gold", 40).Object;
        IconAdImage = Icon("icon_ad", 42).Object;
        // The narrow card has no space for the word, but the label must exist, because
        // InitBtnState switches it on and off.
        AdText = Term(isRoomy ? "Free" : "").Label;
        return Group(
            CoinPayBtn = TextButton(Theme.Second, size, OnCardPayBtnClick, IconCoinImage, CoinsText = Text(""))
                .Sounding(LevelStartParts.ClickRest).Hidden(),
            AdPayBtn = TextButton(Theme.Ad, size, OnCardPayBtnClick, IconAdImage, AdText).Sounding().Hidden(),
            IconGetImage = Icon("icon_check", isRoomy ? 76 : 56).At(0, isRoomy ? 0 : 14).Hidden().Object);
    }
}
