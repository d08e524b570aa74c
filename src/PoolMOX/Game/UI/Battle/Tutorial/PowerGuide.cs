using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>Shows how the power slider is pulled, again and again until the player does it.</summary>
public sealed class PowerGuide : Component
{
    private const float HandTravel = -200, HandSeconds = 0.7f;
    private const int PullSteps = 10;
    private const float FullPull = 0.8f, PullStepSeconds = 0.25f;
    private const float ArrowSeconds = 0.32f, ArrowsPauseSeconds = 0.26f;
    private const int Arrows = 4;
    private const float ArrowSpacing = 70;

    public PowerSlider Slider = null!;
    public SceneObject GuideTextGo = null!, GuideImageTrans = null!, DropDownGo = null!;

    public bool AnimPlayed { get; private set; }

    /// <summary>The guide, hidden, over the slider's place at the right edge of a panel.</summary>
    public static PowerGuide Template(PowerSlider slider)
    {
        var guide = new PowerGuide { Slider = slider };
        var arrows = Enumerable.Range(0, Arrows).Select(place =>
            Icon("glyph_arrow", 68).Tinted(Theme.Gold).Turned(-90).At(0, -place * ArrowSpacing).Hidden());

        // The hand's holder lies on its side, so that moving along its x is moving down the slider.
        return Layer(
            guide.GuideTextGo = Toast(Term("Guide_Power")).At(-10, -250).Object,
            guide.DropDownGo = Group(arrows).At(Anchor.Right, -128, -90),
            Group(guide.GuideImageTrans = Group(GuideHand.Picture().Turned(-220))).Turned(90).At(Anchor.Right, -52, 110))
            .Hidden().Add(guide);
    }

    /// <summary>Mirrors the guide, but not its words.</summary>
    public void SetOperateAreaInLeft() => Object.LocalScale = GuideTextGo.LocalScale = new(-1, 1, 1);

    public void ShowPowerSliderAnim()
    {
        AnimPlayed = Object.Active = GuideTextGo.Active = GuideImageTrans.Active = true;
        GuideImageTrans.MoveLocalXTo(HandTravel, HandSeconds).Eased(Ease.Linear).Loops(Tween.Forever, yoyo: true);
        Run(DoPowerSliderAnim());
        Run(DropDownAnim());
    }

    public void HidePowerSliderAnim()
    {
        StopFlows();
        GuideImageTrans.KillTweens();
        Object.Active = false;
    }

    private async Flow DoPowerSliderAnim()
    {
        for (var i = 0; ; i = (i + 1) % PullSteps)
        {
            Slider.UpdateValue(FullPull * i / PullSteps, false);
            await Wait.Seconds(PullStepSeconds);
        }
    }

    private async Flow DropDownAnim()
    {
        var images = DropDownGo.FindAll<Image>(includeInactive: true).ToList();
        while (true)
        {
            foreach (var image in images)
            {
                image.SetActive(true);
                await Wait.Seconds(ArrowSeconds);
            }

            foreach (var image in images.Skip(1))
                image.SetActive(false);
            await Wait.Seconds(ArrowsPauseSeconds);
        }
    }
}
