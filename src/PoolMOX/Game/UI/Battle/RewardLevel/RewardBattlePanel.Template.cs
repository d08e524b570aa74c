using PoolMOX.Framework.UI;
using PoolMOX.Game.Presentation;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

public sealed partial class RewardBattlePanel
{
    private const float TopY = -62;

    public static SceneObject Template() => Overlay<RewardBattlePanel>(view => Layer(
        EdgeBar(Anchor.Top, Theme.HudBarHeight),
        EdgeBar(Anchor.Bottom, Theme.HudBarHeight),
        Counter(Art("icon_ball_1"), view.ballNumLabel = Text("0"), width: 140).At(Anchor.TopLeft, 114, TopY),
        view.stepLimitePanel = Limit(Tappable(Icon("icon_cue", 76), view.OnCueButtonClick), view.stepLeftLabel = LimitLabel()),
        view.timeLimitePanel = Limit(Icon("icon_clock", 84), view.timeLeftLabel = LimitLabel()),
        Counter(view.coinImage = Art("icon_gold"), view.coinNumLabel = Text("0"), width: 170).At(Anchor.TopRight, -130, TopY),
        view.powerSlider = PowerSlider.Template(),
        view.degreeRotate = DegreeRotate.Template(),
        view.spinButton = Reported(SpinButton.Template(view.OnSpinButtonClick), ButtonName.spin_button),
        view.pauseButton = Reported(RoundButton("glyph_pause", view.OnPauseButtonClick), ButtonName.pause_button)
            .At(Anchor.BottomLeft, 90, 72)));

    private static Button Reported(Button button, ButtonName name) =>
        button.Reported(name, ViewId.RewardBattlePanel, ShotControls.ClickRestSeconds);

    private static Label LimitLabel() => Text("0", Theme.Banner with { Size = 56 }).Within(116);

    private static SceneObject Limit(ISceneNode icon, Label amount) =>
        Plate(230, 96).At(Anchor.Top, -15, TopY).With(Row(Theme.SmallGap, icon, amount)).Object;

    private static ParticleFlyToTarget CoinFlight() => EffectTemplates.Fly("icon_gold", lifetime: (1.6f, 2.6f));
}
