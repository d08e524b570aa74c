/*
 * Builds the tree of a win screen and keeps the nodes that the reveal needs later. Content puts
 * the layers together from the star arch, the reward board, the sum, the ad offer and the exits,
 * and most moving pieces start hidden. MaxStars sets the number of stars and rows, so the order of
 * stars, marks and buttons made here has to match the indexes that the reveal uses. Clips are
 * attached here; some are started by name from the reveal.
 */
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Settlement;

public abstract partial class SettlementViewBase
{
    private const string ReplayClip = "ani_rpbtn", NextClip = "ani_nextbtn", AdAppearClip = "btn_ad_ap", AdLureClip = "btn_ad_lg";
    private const float StarsY = 296, BoardY = -22, SumY = -296;
    /// <summary>
    /// TrackX is -280 + 26 = -254 and MarksX is -198. A row's name starts at -280 + 122 = -158, to
    /// the right of the marks.
    /// </summary>
    private const float RowsHeight = 336, RowWidth = 560, TrackX = -RowWidth / 2 + 26, MarksX = TrackX + 56;
    private const float StarFallSeconds = 0.22f;

    /// <summary>The parts that an entrance moves.</summary>
    protected SceneObject emblem = null!, ribbon = null!, board = null!, sum = null!;

    private SceneObject purse = null!;
    private Label feeText = null!;

    /// <param name="starSize">That of the middle star; the others grow smaller along an arch.</param>
    protected SceneObject Content(string picture, string title, Color color, float starSize) => Layer(
        Solid(Theme.Night.WithAlpha(0.72f)),
        Glow(1500, color.WithAlpha(0.5f)).At(0, 400),
        emblem = Group(Rays(900, Theme.Gold.WithAlpha(0.55f)), Glow(420), Icon(picture, 200), Sparkles(420, 150)).At(0, 556),
        ribbon = Ribbon(Term(title), color, 620).At(0, 420).Object,
        MaskImage = Glow(1250).At(0, BoardY).Blocking().Hidden().PoppingUp().Object,
        board = RewardBoard().At(0, BoardY).Object,
        StarArch(starSize).At(0, StarsY),
        sum = Sum().At(0, SumY),
        adBtnGroup = Group(AdBtn = AdOffer().Hidden()).At(0, -430),
        Exits().At(0, -572),
        ColourFlowerPs = Cannon((35, 85)).At(-390, 60).Hidden().With(Cannon((95, 145)).At(780, 0)));

    /// <summary>
    /// Content hangs the second cannon on the first, 780 to the right of -390 and so at 390.
    /// Activating ColourFlowerPs therefore fires both.
    /// </summary>
    private static ParticleEmitter Cannon(Spread direction) =>
        Confetti().Set(shot => (shot.Direction, shot.Speed, shot.Burst) = (direction, (600, 2100), 70));

    /// <summary>
    /// The height ends at 0, so the part needs a holder that carries its real position. With a
    /// delay of 0.16 the part grows from 0.16 to 0.56 seconds and finishes its climb at 0.46.
    /// </summary>
    private static Clip Rising(string name, ISceneNode part, float delay) => new Clip(name, delay + 0.4f)
        .Scale(part, (delay, 0), (delay + 0.4f, 1, Ease.OutBack))
        .Y(part, (delay, -70), (delay + 0.3f, 0, Ease.OutCubic));

    private SceneObject StarArch(float middleSize)
    {
        const float tiltDegrees = 11, shrink = 0.16f, sag = 6;
        DefaultStars = Group();
        for (var index = 0; index < MaxStars; index++)
        {
            // Whole-number division centres an odd count: three stars give -1, 0, 1 and five give
            // -2 to 2.
            var fromMiddle = index - (MaxStars - 1) / 2;
            var steps = Math.Abs(fromMiddle);
            // For a middle star of 146, its neighbours are 146 * 0.84 = 123 wide and the outer
            // pair about 113.
            var size = middleSize * (1 - shrink * MathF.Sqrt(steps));
            // The drop grows faster than the distance: 12 one step from the middle and 36 two
            // steps away.
            var place = new Vector2(fromMiddle * middleSize * 0.9f, -sag * steps * (1 + steps));
            var star = Icon("icon_star_empty", size).At(place).Turned(-tiltDegrees * fromMiddle);
            DefaultStars.With(star);
            // Adds up the waits to 0.65, 0.95 and then 1.25 seconds for all later stars.
            // ShowStarsAnim activates the effects together and swaps the sprites after the same
            // waits, so both have to keep using StarWaits.
            StarsPs.Add(StarLanding(star, StarWaits[..(index + 1)].Sum()).At(place).Hidden());
        }
        // The effects stay outside DefaultStars because OnOpen collects the images under it as the
        // stars, and theirs would upset the indexes.
        return Group([DefaultStars, .. StarsPs]);
    }

    /// <summary>A large star that falls into its place that many seconds after it is shown, and bursts there.</summary>
    private static ParticleEmitter StarLanding(Image place, float lands)
    {
        var (size, starts) = (place.Rect.Width, lands - StarFallSeconds);
        var falling = Icon("icon_star", size);
        var ring = Icon("fx_ring", size).Tinted(Theme.Gold.Lighter(0.4f));
        var flash = Glow(size * 2.2f, Color.White);
        var twinkles = Sparkles(size, size).Set(sparkles => (sparkles.StartDelay, sparkles.Rate) = (lands, 2.5f));
        // The falling star stays for one frame after landing, which covers the moment when
        // ShowStarsAnim gives the star beneath its earned sprite.
        var clip = new Clip("land", lands + 0.5f)
            .Shown(falling, starts, lands + 1f / Host.FramesPerSecond)
            .Scale(falling, (starts, 3.6f), (lands, 1, Ease.InQuad))
            .Angle(falling, (starts, place.Object.Angle + 70), (lands, place.Object.Angle))
            .Alpha(falling, (starts, 0), (starts + 0.1f, 1))
            .Scale(place, (lands, 1), (lands + 0.05f, 0.82f), (lands + 0.18f, 1.16f, Ease.OutQuad),
                (lands + 0.36f, 1, Ease.InOutSine))
            .Shown(ring, lands, lands + 0.45f)
            .Scale(ring, (lands, 0.6f), (lands + 0.45f, 2.3f, Ease.OutCubic))
            .Alpha(ring, (lands, 1), (lands + 0.45f, 0))
            .Shown(flash, lands, lands + 0.3f)
            .Alpha(flash, (lands, 0.9f), (lands + 0.3f, 0));
        return StarBurst(size).Set(burst => burst.StartDelay = lands).With(flash, ring, falling, twinkles).Playing(clip);
    }

    /// <summary>A row for the clear, one for each star and one for the full combo; the bar runs down all but the last.</summary>
    private Image RewardBoard()
    {
        // There are MaxStars + 2 rows. With three stars the range yields 2 and 3, for five rows in
        // all; with five stars there are seven.
        LocalisedText[] names =
        [
            Term("Win_FirstClear"),
            Term("Win_OneStar"),
            .. Enumerable.Range(2, MaxStars - 1)
                .Select(count => Term("Win_Stars").Set(name => name.SetParameter("count", count))),
            Term("Win_AllCombo"),
        ];
        var rowHeight = RowsHeight / names.Length;
        float MiddleOf(int row) => RowsHeight / 2 - (row + 0.5f) * rowHeight;

        var rows = names.Select((name, row) => RewardGetState.Template(name, new(RowWidth, rowHeight), isShaded: row % 2 == 0));
        // Same order as the names. The reveal picks a mark by row index, so the cup is 0 and the
        // stars follow from 1.
        string[] marks = ["trophy_cup", .. Enumerable.Repeat("icon_star_empty", MaxStars), "icon_crown_empty"];
        // Covers all rows but the last. With five rows of 67.2 it is 268.8 long, from 168 down to
        // -100.8, so each fill step of 1 / (MaxStars + 1) = 0.25 passes exactly one row.
        var track = Bar(RowsHeight - rowHeight, 40).Turned(-90).At(TrackX, rowHeight / 2);
        ProgressControl = track.Fill.Set(fill => fill.FillAmount = 0);
        CoinsPs = Prizes.CoinSpray(420);
        (CoinsPs.Burst, CoinsPs.Rate, CoinsPs.Duration, CoinsPs.Size) = (0, 18, 0.8f, (22, 34));
        return Board(Theme.DialogWidth + 10, RowsHeight + 96).With(Group(
            RewardInfo = Column(0, rows).Object,
            track,
            ProgressStars = Group(marks.Select((mark, row) => Icon(mark, rowHeight * 0.88f).At(MarksX, MiddleOf(row)))),
            CoinsPs.At(TrackX, MiddleOf(1)).Hidden()).At(0, 2));
    }

    private SceneObject Sum()
    {
        RewardCoinsText = Text("", Theme.Banner with { Size = 60 }).Within(250).At(52, -14).Hidden().PoppingUp(0.4f);
        // Stays visible while the rest of the sum is hidden, because the coins from the rows fly
        // to it. It starts in the middle and moves left as the plate unfolds.
        purse = Icon("coins_large", 168).At(0, 4).Object;
        var plate = Plate(420, 122).With(Term("Win_Reward", Theme.Caption with { Size = 24 }).Within(250).At(52, 32));
        var unfold = new Clip("unfold", 0.3f).ScaleX(plate, (0, 0.2f), (0.3f, 1, Ease.OutBack))
            .X(purse, (0, 0), (0.25f, -150, Ease.OutBack));
        RewardDesc = Group(StarBurst(260), plate).Hidden().Playing(unfold);
        var raised = new Clip("raised", 0.5f)
            .Scale(RewardCoinsText, (0, 1), (0.15f, 1.5f, Ease.OutQuad), (0.5f, 1, Ease.OutBack));
        GetRewardByAdPs = Prizes.CoinSpray(1100).With(StarBurst(240)).Hidden().Playing(raised).Object;
        return Group(RewardDesc, purse, RewardCoinsText, GetRewardByAdPs);
    }

    // The pulse scales the holder, so the clips move the button in it.
    private SceneObject AdOffer()
    {
        var caption = Term("Win_Double");
        // Kept so that InitView can replace the caption with a fixed amount on a level cleared
        // before.
        AdText = caption.Label;
        var button = TextButton(Theme.Ad, new(Theme.ButtonWidth, 96), OnAdBtnClick,
            Icon("icon_ad", 56), caption, Icon("icon_gold", 50)).Sounding().Shining();
        // Off until OnProgressFinish turns it on, some frames after the button has begun to
        // appear.
        button.Object.Find<Shine>()!.Enabled = false;
        // The wobble ends at 0.44 seconds, so the button rests for the remaining 1.86 of each
        // loop.
        var lure =
            new Clip(AdLureClip, 2.3f) { Loop = true }.Angle(button, (0, 0), (0.08f, 3), (0.2f, -3), (0.32f, 2), (0.44f, 0));
        return Group(button).Having(new ClipPlayer(Rising(AdAppearClip, button, 0), lure));
    }

    private SceneObject Exits()
    {
        var fee = Plate(118, 44)
            .With(Row(2, Icon("icon_gold", 30), feeText = Text("", Theme.Caption with { Size = 24 }).Within(70)));
        var replay = RoundButton("glyph_replay", OnReplayBtnClick, size: 104).Sounding().With(fee.At(0, -58));
        var next = GoButton(Term("Win_Next"), OnNextBtnClick, "glyph_play", 340).Sounding();
        var home = RoundButton("glyph_home", GoHome, size: 104).Sounding();
        // BtnsShowOrHide starts the clips of entries 0 and 1 by name, so replay and next must stay
        // first. The delays of 0, 0.08 and 0.16 bring the buttons in from left to right.
        Btns =
        [
            Group(replay).At(256, 4).Having(new ClipPlayer(Rising(ReplayClip, replay, 0.16f))),
            Group(next).Having(new ClipPlayer(Rising(NextClip, next, 0.08f))),
            Group(home).At(-256, 4).Playing(Rising("appear", home, 0)),
        ];
        return Group(Btns.Select(button => button.Hidden()));
    }
}
