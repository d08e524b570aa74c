/*
 * Builds the chest pop-up's scene and the three clips that move it. Content creates the parts and
 * fills the fields through which the rest of the class shows, hides and relabels them.
 * ExecuteAnimProcess then plays the drop and the opening once for each chest, and the card's rise
 * once for each item shown singly. Each clip starts from about the pose in which the one before it
 * leaves the chest, so their first and last values have to be changed together.
 */
using PoolMOX.Framework.UI;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Settlement;

public sealed partial class ChestPopView
{
    private const string DropClip = "ani_chest_go", OpenClip = "ani_chest_opened", CardClip = "ani_chest_eachopen";

    // The chest's sound lands, and lands again after its bounce, at these seconds.
    private const float Lands = 0.25f, LandsAgain = 0.42f;
    /// <summary>
    /// The mouth lies at -450 + 210 = -240, where the lights and the opening burst sit and where a
    /// card starts to rise.
    /// </summary>
    private const float FloorY = -450, MouthY = FloorY + 210, CardsY = 224;
    /// <summary>
    /// CardRiseSeconds also delays the burst of ItemOpenPs, so that it goes off as the card reaches
    /// the top of its rise.
    /// </summary>
    private const float SingleCardScale = 1.75f, CardRiseSeconds = 0.32f;
    private const float CardHeight = 224, CardGap = 52;

    private LocalisedText title = null!;
    private SceneObject skipHint = null!, chest = null!, itemCount = null!, cardLight = null!;

    // It opens during the home screen's arrival, which holds all other input back.
    public static SceneObject Template() => Popup<ChestPopView>(view => view.Content()).AlwaysClickable().Set(screen =>
    {
        var view = screen.Require<ChestPopView>();
        // The clips take hold of the chest, the card and the other parts, so they can be made only
        // after Content has filled those fields.
        view.Animation = screen.Add(new ClipPlayer(view.Drop(), view.Opening(), view.CardRising()));
    });

    /// <summary>
    /// StartDelay holds the dust back until the chest lands, since the emitter is switched on as
    /// the drop begins. Content adds a second one with the mirrored range, 180 - 18 = 162 to 180 +
    /// 4 = 184, so that dust flies to both sides.
    /// </summary>
    private static ParticleEmitter Dust() => Emitter("fx_smoke", new()
    {
        StartDelay = Lands,
        Burst = 9,
        Duration = 0.1f,
        Lifetime = (0.4f, 0.7f),
        Direction = (-4, 18),
        Radius = (90, 150),
        Speed = (250, 800),
        Drag = 5,
        Size = (80, 140),
        Angle = (0, 360),
        Palette = [Theme.Sand.WithAlpha(0.7f)],
        ColorOverLife = new((0, Color.White), (1, Color.White.WithAlpha(0))),
    });

    /// <summary>
    /// CardListShowAnim shows the first row for each chest, and the second only if there are more
    /// than CardsInFirstRow items.
    /// </summary>
    private static SceneObject CardRow() => Row(CardGap).Sized(Screen.Width, CardHeight).Hidden().Object;

    /// <summary>
    /// Both chest pictures stand on a bottom pivot, so the clips squash the chest against the floor
    /// and not around its middle. The inner group holds the fixed scale of 1.25, which leaves the
    /// outer one free for the clips to scale around 1.
    /// </summary>
    private SceneObject Content() => Layer(
        Solid(Theme.Night.WithAlpha(0.72f)),
        Glow(1400, Theme.Royal.WithAlpha(0.55f)).At(0, MouthY),
        ALvPs = Sparkles(520, 360).With(Rays(1000, Theme.Gold.WithAlpha(0.6f)), Glow(620)).At(0, MouthY).Hidden().PoppingUp(0.4f),
        cardLight = Glow(820, Color.Hex(0x9FDCFF, 0.7f)).At(0, CardsY).Object,
        Ribbon(title = Term("Star_Chest"), Theme.Royal, 620).At(0, 566).PoppingUp(),
        ChestDropDownPs = Dust().With(Dust().Set(dust => dust.Direction = (162, 184))).At(0, FloorY + 30),
        chest = Group(
            Group(
                ChestCloseImage = Art("chest_star_closed").Pivoted(Anchor.Bottom),
                ChestOpenImage = Art("chest_star_open").Pivoted(Anchor.Bottom)).Scaled(1.25f),
            itemCount = Art(KitArt.Disc(Theme.Danger)).Sized(72, 72).At(180, 70)
                .With(ItemCountText = Text("", Theme.On(Theme.Danger, 40))).Object).At(0, FloorY),
        ChestOpenPs = StarBurst(330).With(Prizes.CoinSpray(1500), Confetti()).At(0, MouthY),
        ItemOpenPs = StarBurst(300).Set(burst => burst.StartDelay = CardRiseSeconds).At(0, CardsY),
        ItemCard = ChestCardItem.Template().Shining(),
        Column(CardGap, CardListTrans = CardRow(), CardListTrans2 = CardRow()).At(0, CardsY),
        skipHint = Term("Chest_Skip", Theme.Caption).At(0, -560).Object,
        ContinueButton = Layer(
            clickUI = Layer().Blocking().Add<ClickUI>(),
            GoButton(Term("Continue"), NextChest).Sounding().At(0, -560).PoppingUp()));

    /// <summary>
    /// The chest falls to the floor in 0.25 seconds, hops 55 units and lands again at 0.42, growing
    /// wider as it gets flatter at each landing. It ends crouched at 1.16 by 0.8, where Opening
    /// takes over. SetViewData has already switched the card on by now, so the zero scales keep it,
    /// its light and the count out of sight.
    /// </summary>
    private Clip Drop() => new Clip(DropClip, DropSeconds)
        .Y(chest, (0, 700), (Lands, FloorY, Ease.InQuad), (0.34f, FloorY + 55, Ease.OutQuad), (LandsAgain, FloorY, Ease.InQuad))
        .ScaleX(chest, (0, 0.85f), (Lands - 0.02f, 0.85f), (Lands + 0.02f, 1.22f),
            (0.35f, 0.96f), (LandsAgain + 0.03f, 1.1f), (0.6f, 1.16f))
        .ScaleY(chest, (0, 1.2f), (Lands - 0.02f, 1.2f), (Lands + 0.02f, 0.76f),
            (0.35f, 1.06f), (LandsAgain + 0.03f, 0.9f), (0.6f, 0.8f))
        .Angle(chest, (LandsAgain, 0), (0.47f, 4), (0.52f, -4), (0.56f, 3), (0.6f, 0))
        .Scale(ItemCard, (0, 0))
        .Scale(cardLight, (0, 0))
        .Scale(itemCount, (0, 0));

    /// <summary>
    /// The pictures swap at once, and the chest springs from its crouch to 1 by 1, where CardRising
    /// begins. The 0.6 seconds fit within the OpenSeconds that the flow waits.
    /// </summary>
    private Clip Opening() => new Clip(OpenClip, 0.6f)
        .Shown(ChestCloseImage, from: 0, until: 0)
        .Shown(ChestOpenImage, from: 0)
        .Angle(chest, (0, 0))
        .ScaleX(chest, (0, 1.16f), (0.08f, 0.9f, Ease.OutQuad), (0.6f, 1, Ease.OutElastic))
        .ScaleY(chest, (0, 0.8f), (0.08f, 1.22f, Ease.OutQuad), (0.6f, 1, Ease.OutElastic))
        .Scale(itemCount, (0.25f, 0), (0.55f, 1, Ease.OutBack));

    /// <summary>
    /// Plays anew for each item, so it puts the card back in the mouth first. The card climbs to
    /// 224 + 40 = 264 and settles at 224, while its width narrows to 0.05 at 0.16 seconds and opens
    /// out again, like a turn. It has to stay shorter than SingleCardSeconds, or the next card
    /// would cut it off.
    /// </summary>
    private Clip CardRising() => new Clip(CardClip, 0.7f)
        .ScaleX(chest, (0, 1), (0.06f, 1.08f), (0.5f, 1, Ease.OutElastic))
        .ScaleY(chest, (0, 1), (0.06f, 0.88f), (0.5f, 1, Ease.OutElastic))
        .Y(ItemCard, (0, MouthY), (CardRiseSeconds, CardsY + 40, Ease.OutCubic), (0.7f, CardsY, Ease.InOutSine))
        .ScaleX(ItemCard, (0, 0.3f), (0.16f, 0.05f), (0.5f, SingleCardScale, Ease.OutBack))
        .ScaleY(ItemCard, (0, 0.3f), (0.5f, SingleCardScale, Ease.OutBack))
        .Angle(ItemCard, (0, -25), (0.5f, 0, Ease.OutBack))
        .Scale(cardLight, (0.1f, 0), (0.5f, 1, Ease.OutQuad))
        .Scale(itemCount, (0, 1.4f), (0.3f, 1, Ease.OutQuad));
}
