/*
 * Builds the battle screen and stores the pieces that the panel drives later in the view's fields.
 * Template composes them in one go, calling ClassicTop, ConditionTop and CoinCorner on the view,
 * since these fill several fields and hook up its click handlers. Both top bars are built each
 * time; InitByVersion then shows one and points the shared fields at its label, button and strip.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.UI.Settlement;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

public sealed partial class BattlePanel
{
    private const float SmallButton = 68;

    /// <summary>The goals' row reaches lower than the classic top bar, and its backing with it, to just above the table.</summary>
    private const float ConditionBarHeight = 136;

    /// <summary>
    /// InitByVersion moves the 8-ball placeholder here too, so it takes the place of the classic
    /// block of targets.
    /// </summary>
    private static readonly Vector2 ClassicPlaceholderPosition = new(140, -68);

    /// <summary>
    /// What starts hidden here is shown by a later step: the pocket hint by OnCallPocketStart, the
    /// rising stars by PlayLove2StarsAnim and the combo banner by PlayWin.
    /// </summary>
    public static SceneObject Template() => Overlay<BattlePanel>(view => Layer(
        EdgeBar(Anchor.Bottom, Theme.HudBarHeight),
        view.topV1 = view.ClassicTop(),
        view.topV2 = view.ConditionTop(),
        view.targetBallPanel2 = TargetBallPanel.Upright().At(Anchor.TopLeft, 6, -170),
        view.ball8StartHolder = OpenTable().At(Anchor.TopLeft, Screen.Width / 2f, -38),
        view.allBallHolder = Plate(150, 54).With(view.ballProgressLabel = Text("", Theme.Number)).At(Anchor.Top, 0, -38).Object,
        view.CoinCorner(),
        view.propPanel = BattlePropPanel.Template(),
        view.powerSlider = PowerSlider.Template().Set(slider => CueButton.AddTo(slider, view.OnCueButtonClick)),
        view.degreeRotate = DegreeRotate.Template(),
        view.callPocketHint = CallPocketHint().At(Anchor.Bottom, 0, 72).Hidden().Object,
        view.spinButton = Reported(SpinButton.Template(view.OnSpinButtonClick), ButtonName.spin_button),
        view.rollbackButton = RollBackButton.Template(),
        view.Love2StarsPs = RisingStars().At(Anchor.Top, 0, -70).Hidden(),
        view.Pft = HeartFlight(),
        view.allComboEffect = AllComboBanner().At(0, 150).Hidden()));

    /// <summary>
    /// The spin, teach and pause buttons go through here, so they report the same view and share
    /// one rest between clicks.
    /// </summary>
    private static Button Reported(Button button, ButtonName name) =>
        button.Reported(name, ViewId.BattlePanel, ShotControls.ClickRestSeconds);

    // Gains and losses float up from the label's pivot, which at its right edge keeps them off the number.
    private static Label HpLabel() => Text("0", Theme.On(Theme.Danger, 40)).Pivoted(Anchor.Right);

    /// <summary>
    /// The side balls, 40 wide at -50 and 50, end 30 from the middle, which leaves 6 on either side
    /// of the 48 wide 8-ball.
    /// </summary>
    private static SceneObject OpenTable() => Plate(160, 54).With(
        Icon("icon_balls_solid", 40).At(-50, 0),
        Icon("icon_balls_stripe", 40).At(50, 0),
        Icon("icon_ball_8", 48)).Object;

    private static Image CallPocketHint() => Plate(336, 76).With(Term("Battle_CallPocketHint", Theme.Caption).Within(300));

    /// <summary>
    /// No rate is given here, because PlayLove2StarsAnim sets it from the lives left before it
    /// shows the emitter. A star grows from 0.3 to full size in the first quarter of its life, then
    /// shrinks to nothing.
    /// </summary>
    private static ParticleEmitter RisingStars() => Emitter("icon_star", new()
    {
        Loop = true,
        Lifetime = (0.7f, 1),
        Direction = (190, 350),
        Speed = (160, 300),
        Drag = 2,
        Size = (34, 50),
        Spin = (-200, 200),
        SizeOverLife = new((0, 0.3f), (0.25f, 1, Ease.OutQuad), (1, 0, Ease.InCubic)),
    });

    private static ParticleFlyToTarget HeartFlight()
    {
        // One object serves as the emitter's trigger and as the flight's target, so both agree on
        // where the hearts end.
        var target = Group();
        // Nothing plays on enable: the hearts wait for the burst that PlayLove2StarsAnim asks for.
        var hearts = Emitter("icon_heart", new()
        {
            PlayOnEnable = false,
            InWorld = true,
            Rate = 8,
            Lifetime = 2.5f,
            Speed = (250, 400),
            Drag = 3,
            Size = 72,
            Trigger = (target, 0.3f, true),
        });
        return hearts.With(target).Object.Add(new ParticleFlyToTarget { target = target });
    }

    private static SceneObject AllComboBanner()
    {
        // 1.3 + 0.2 gives 1.5 s: the banner is full size at 0.35 s, starts to shrink at 1.25 s and
        // is gone at 1.5 s, shortly after PlayWin has begun to count the lives.
        const float seconds = WinPauseSeconds + 0.2f;
        var banner = Group(Rays(560), Ribbon(Term("Battle_AllCombo"), Theme.Royal, 560).At(0, -10), Sparkles(520, 200));
        var pop = new Clip("pop", seconds)
            .Scale(banner, (0, 0), (0.35f, 1, Ease.OutBack), (seconds - 0.25f, 1), (seconds, 0, Ease.InQuad));
        // The confetti stays outside the scaled group, so the clip does not shrink it.
        return Group(banner, Confetti()).Having(new ClipPlayer(pop) { PlayOnEnable = pop.Name });
    }

    /// <summary>
    /// The star arc is made only here, yet the panel goes on updating it while this bar is hidden,
    /// so the field has to be filled in both versions.
    /// </summary>
    private SceneObject ClassicTop() => Layer(
        EdgeBar(Anchor.Top, Theme.HudBarHeight),
        targetBallPanel1 = TargetBallPanel.Block().At(Anchor.TopLeft, ClassicPlaceholderPosition.X, ClassicPlaceholderPosition.Y),
        starProgress = StarProgress.Template().At(Anchor.Top, 0, -44),
        Icon("icon_heart", 92).At(Anchor.Top, 0, -48).With(hpLabel1 = HpLabel().Sized(68, 56).At(34, 4)),
        pauseButton1 = PauseButton().At(Anchor.TopRight, -46, -66));

    // The side buttons' holder overhangs the screen, so that they line up with the slider on either side.
    private SceneObject ConditionTop() => Layer(
        EdgeBar(Anchor.Top, ConditionBarHeight),
        Counter(Art("icon_heart"), hpLabel2 = HpLabel(), width: 140).At(Anchor.TopLeft, 102, -38),
        conditionPanel = BattleConditionTopBar.Template().At(Anchor.Top, 0, -106),
        Layer(
            conditionTeachButton = Reported(
                RoundButton("glyph_help", OnTeachButtonClick, Theme.Ad, SmallButton), ButtonName.condition_teach_button)
                .At(Anchor.BottomRight, -LeftHandButtonX, 258),
            pauseButton2 = PauseButton().At(Anchor.BottomRight, -LeftHandButtonX, 178)).Stretched(-35, 0, -35, 0));

    /// <summary>
    /// Each bar calls this for a button of its own, and InitByVersion picks the one in use.
    /// </summary>
    private Button PauseButton() =>
        Reported(RoundButton("glyph_pause", OnPauseButtonClick, size: SmallButton), ButtonName.pause_button);

    /// <summary>
    /// The reward label is a child of the counter, so it follows when InitByVersion moves the
    /// counter for the classic bar.
    /// </summary>
    private SceneObject CoinCorner() => Group(
        resCoinUI = ResCoinUI.Template(width: 160).At(-80, -100).With(
            coinRewardShow = Text("", Theme.Number with { Color = Theme.Gold }).At(Anchor.Bottom, 14, -22).Hidden()))
        .At(Anchor.TopRight, -12, 62);
}
