/*
 * Checks what a click does besides calling its handler: Reported adds the sound, the logged event,
 * a rest during which further clicks are dropped, and a limit on the number of clicks. Each test
 * builds its button on a bare stage, with Place putting it under the panel layer, then taps it and
 * steps the clock. The last two tests cover a button component that opens a named view, and the
 * guide hand's looping motion.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI;
using PoolMOX.Sdk;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.UI;

public class ButtonHelperTests
{
    /// <summary>
    /// The rest outlasts the 0.6 s between taps but not two such gaps, so without a limit taps 1, 3
    /// and 5 of the six count. A limit of 2 stops after tap 3, and a limit of 0 still lets one
    /// click through, as 1 does.
    /// </summary>
    [Theory]
    [InlineData(ButtonHelper.NoLimit, 3), InlineData(2, 2), InlineData(1, 1), InlineData(0, 1)]
    public void A_click_sounds_is_reported_and_rests_the_button(int clickTimes, int accepted)
    {
        using var game = HeadlessGame.WithStage();
        var (clicks, sounds) = (0, 0);
        EventBus.Subscribe(EventBusConstant.Audio_BtnClick, () => sounds++);
        var button = Place(Kit.RoundButton("glyph_play", () => clicks++))
            .Reported(ButtonName.map_item_button, ViewId.HomeView, clickTimes: clickTimes);

        for (var tap = 0; tap < 6; tap++)
        {
            game.Tap(button);
            game.StepSeconds(0.6);
        }
        Assert.Equal((accepted, accepted), (clicks, sounds));
        // The event carries the name "map_level_item", which differs from the enum member
        // map_item_button.
        Assert.Equal(Enumerable.Repeat("map_level_item", accepted),
            game.Events("ryx_button_click").Select(click => $"{click["buttonName"]}"));
    }

    [Fact]
    public void A_click_after_which_its_own_handler_switched_the_button_off_is_not_counted()
    {
        using var game = HeadlessGame.WithStage();
        var sounds = 0;
        EventBus.Subscribe(EventBusConstant.Audio_BtnClick, () => sounds++);
        // The variable is declared before the button is built because the handler refers to it.
        // The handler switches the button off on the first click and leaves it on from the second.
        var (button, handled) = (default(Button)!, 0);
        button = Place(Kit.RoundButton("glyph_play", () => button.Interactable = ++handled > 1))
            .Reported(ButtonName.map_item_button, ViewId.HomeView, clickTimes: 2);

        game.Tap(button);
        // Waits past the rest, whose end must not switch on a button that its handler has switched
        // off.
        game.StepSeconds(1.5);
        Assert.Equal((1, 0, false), (handled, sounds, button.Interactable));
        Assert.Empty(game.Events("ryx_button_click"));

        // Switched on again by its screen, the next click is the first of its two.
        button.Interactable = true;
        game.Tap(button);
        // The handler left the button on this time, so it is off only because it rests. It comes
        // back afterwards, since the uncounted click used up none of its two.
        Assert.Equal((2, 1, false), (handled, sounds, button.Interactable));
        game.StepSeconds(1.5);
        Assert.True(button.Interactable);
        Assert.Single(game.Events("ryx_button_click"));
    }

    [Fact]
    public void The_click_that_closes_its_screen_still_counts_and_leaves_no_timer()
    {
        using var game = HeadlessGame.WithStage();
        var button = Place(Kit.RoundButton("glyph_play", null));
        // Added before Reported, this handler destroys the button in the middle of its own click.
        // The event must still be logged, and no tween may stay behind to act on the destroyed
        // button.
        button.Clicked += () => button.Hidden().Object.Destroy();
        game.Tap(button.Reported(ButtonName.close_button, ViewId.PauseView));
        game.Step(2);
        Assert.Single(game.Events("ryx_button_click"));
        Assert.Equal(0, Tween.Count);
    }

    [Fact]
    public void A_button_opens_the_screen_that_it_names()
    {
        using var game = HeadlessGame.WithStage();
        var button = Place(Kit.RoundButton("glyph_play", null)).Having(new AdFailBtn());
        // This one sits on a plain group and is never tapped; it must get through the step and
        // open nothing.
        Place(Kit.Group()).Add<HomeSettingBtn>();
        game.Step();
        game.Tap(button);
        game.Step(5);
        Assert.Equal([ViewId.AdFailPop], game.OpenViews);
    }

    [Fact]
    public void The_guide_hand_slides_to_and_fro_until_it_is_hidden()
    {
        using var game = HeadlessGame.WithStage();
        var hand = new Template(GuideHand.Template).Instantiate<GuideHand>(UIRoot.Instance.panelLayer);
        // One sweep takes 0.8 s each way: out to (22, -22), then back to the start.
        game.StepSeconds(0.8);
        Assert.Equal(0, Vector3.Distance(new(22, -22, 0), hand.guideTrans.LocalPosition), 0.01f);
        game.StepSeconds(0.8);
        Assert.Equal(0, hand.guideTrans.LocalPosition.Length(), 0.01f);

        hand.DoHideAni();
        game.Step();
        Assert.Equal((false, 0), (hand.guideTrans.Active, Tween.Count));
    }

    private static T Place<T>(T part) where T : ISceneNode => part.Set(_ => part.Object.SetParent(UIRoot.Instance.panelLayer));

    private sealed class AdFailBtn : OpenViewBtn
    {
        public override ViewId OpenViewId => ViewId.AdFailPop;
    }
}
