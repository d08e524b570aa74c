/*
 * Builds the slot machine screen in code and fills the view's fields while doing so. Template
 * stacks the machine, the spin button, the buttons offered after a result and the home button;
 * Machine and Lever build the moving parts. What is needed only after a result starts hidden or
 * idle, and the flows of the view's other half switch it on. Those flows play the clips made here
 * by name and wait by the same constants, so clip lengths and waits have to be changed together.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Settlement;

public sealed partial class RwSettlementView
{
    private const ViewId Id = ViewId.RwSettlementView;
    private const float MachineY = 110, WindowY = 50, DisplayY = -195, TrayY = -290, ButtonsY = -340;
    private const float ArmLength = 180;

    /// <summary>
    /// ReceiveBtn2 sits exactly where AdBtn does, and ReceiveBtn one button height and a gap lower.
    /// CtrlBtnState therefore has to show either the group or ReceiveBtn2, or they would overlap.
    /// </summary>
    public static SceneObject Template() => Popup<RwSettlementView>(view => Layer(
        view.ReceiveClickUI = Layer().Blocking().Hidden().Add<ClickUI>(),
        Rays(1300, Theme.Gold.WithAlpha(0.45f)).At(0, MachineY + WindowY),
        view.Machine().At(-14, MachineY),
        view.NormalBtn = GoButton(Term("RwSettlement_Spin"), view.OnRotClick).At(0, ButtonsY).Shining()
            .Reported(ButtonName.rwsettlement_slot_button, Id).Object,
        view.adBtnGroup = Group(
            view.AdBtn = view.SpinAgainButton().Hidden().Object,
            view.ReceiveBtn = view.CollectButton().At(0, -Theme.ButtonHeight - Theme.Gap)).At(0, ButtonsY),
        view.ReceiveBtn2 = view.CollectButton().At(0, ButtonsY),
        view.HomeBtn = RoundButton("glyph_home", view.GoHome).At(Anchor.TopLeft, 76, -76).Hidden()
            .Reported(ButtonName.settlement_home_button, Id).Object));

    private static ParticleEmitter CoinFountain() => Emitter("icon_gold", new()
    {
        Rate = 36,
        Duration = 0.8f,
        Lifetime = (1.2f, 1.6f),
        Area = new(140, 10),
        Direction = (10, 170),
        Speed = (180, 400),
        Gravity = new(0, -1700),
        Size = (40, 58),
        Spin = (-300, 300),
    });

    private SceneObject Machine()
    {
        celebration = [StarBurst(260).At(0, WindowY), Confetti().At(0, 260), CoinFountain().At(0, TrayY)];
        // Without this the effects would start with the screen; Celebrate plays them once there is
        // a result.
        Array.ForEach(celebration, effect => effect.PlayOnEnable = false);
        // The stake row and RewardText share one place on the display. Celebrate hides the row
        // through stakeText's parent, so that row must hold nothing that should stay.
        return Group(
            Icon("coins_large", 250).At(0, 410),
            Sparkles(420, 200).At(0, 420),
            Lever().At(312, 0),
            Art("slot_cabinet").Blocking(),
            Ribbon(Term("RwSettlement_Title"), Theme.Royal, 560).At(0, 280),
            LightRing1 = Art("slot_lights_1").At(0, WindowY),
            LightRing2 = Art("slot_lights_2").At(0, WindowY),
            Slot = RewardSlot.Template().At(0, WindowY),
            Row(Theme.SmallGap, Icon("icon_gold", 58), stakeText = Text("0", Theme.Title)).At(0, DisplayY),
            RewardText = Text("", Theme.Banner with { Size = 48 }).Within(410).At(0, DisplayY).Hidden()).With(celebration);
    }

    /// <summary>A pool ball on an arm. Dragging it spins at once; a tap plays the jingle first.</summary>
    private SceneObject Lever()
    {
        var arm = Art("slot_lever_arm").Pivoted(Anchor.Bottom);
        var knob = Icon("icon_ball_3", 84).At(0, ArmLength);
        var handle = new SlotSwitch();
        handle.Init(OnRotClick, SlideSwitch);
        SwitchGuide = Column(0, Art("slot_arrow"), Art("slot_arrow"), Art("slot_arrow")).At(0, ArmLength + 110).Object;

        // The arm pivots at its foot, so a negative scale flips it below the hub, and the knob
        // follows to -0.7 × 180 = -126. It gets there after PullMs, the moment TryStartRewardFlow
        // starts the reel.
        const float down = PullMs / 1000f, back = 0.85f, pulled = -0.7f;
        var pull = new Clip(PullClip, back)
            .ScaleY(arm, (0, 1), (down, pulled, Ease.InQuad), (back, 1, Ease.OutBack))
            .Y(knob, (0, ArmLength), (down, pulled * ArmLength, Ease.InQuad), (back, ArmLength, Ease.OutBack))
            .Scale(knob, (0, 1), (down, 1.25f), (back, 1))
            .Event(0, "pulled", () => SwitchGuide.Active = handle.Enabled = false);
        // The pull's first event hides the arrows and disables the handle for good, so later spins
        // come from RestartRewardFlow and not from the lever.
        return SwitchTrans = Space(110, 2 * ArmLength + 100).Blocking().Having(handle).Having(new ClipPlayer(pull))
            .With(Art("slot_lever_hub").At(-10, 0), arm, knob, SwitchGuide);
    }

    private Button SpinAgainButton()
    {
        var button = AdButton(Term("RwSettlement_Again"), OnAdBtnClick).Reported(ButtonName.settlement_ad_button, Id);
        // Starts disabled so that the shine does not run during the pop-in; SetReward enables it
        // afterwards.
        button.Object.Require<ButtonLook>().Face.Object.Add(new Shine { Enabled = false });
        // The idle clip begins and ends at scale 1, where the appearing clip ends, so neither the
        // change of clips nor the loop makes the button jump.
        return button.Having(new ClipPlayer(
            new Clip(AdAppearClip, 0.4f).Scale(button, (0, 0), (0.4f, 1, Ease.OutBack)),
            new Clip(AdIdleClip, 1.2f) { Loop = true }
                .Scale(button, (0, 1), (0.6f, 1.05f, Ease.InOutSine), (1.2f, 1, Ease.InOutSine))));
    }

    private SceneObject CollectButton() => GoButton(Term("Coins_Collect"), OnReceiveBtnClick, "icon_gold").Hidden()
        .Reported(ButtonName.rwsettlement_receive_button, Id).Object;
}
