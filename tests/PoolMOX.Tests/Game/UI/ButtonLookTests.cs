/*
 * Measures from rendered pictures whether a player can see that a button is off. Each test centres
 * a button on a bare stage, takes its brightness while it is on, and compares later pictures with
 * that value. Brightness steps a frame before each picture, so a change of Interactable has
 * reached the screen by then.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Sdk;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.UI;

public class ButtonLookTests
{
    // A button that is off keeps at most this share of the brightness that it has when on.
    private const float OffBrightness = 0.6f;

    public static TheoryData<string> Buttons => ["go", "price", "round", "close", "spin"];

    [Theory, MemberData(nameof(Buttons))]
    public void A_button_that_is_off_looks_it_at_a_glance(string kind)
    {
        using var game = HeadlessGame.WithStage();
        var button = kind switch
        {
            "go" => Kit.GoButton(Kit.Text("Go"), null),
            "price" => Kit.PriceButton(Kit.Text("Replay"), Kit.Text("120"), null),
            "round" => Kit.RoundButton("glyph_pause", null),
            "close" => Kit.CloseButton(null),
            _ => SpinButton.Template(null),
        };
        button.Object.SetParent(UIRoot.Instance.panelLayer);
        button.At(Anchor.Middle, 0, 0);
        game.Step();

        var on = Brightness(game, button);
        button.Interactable = false;
        var off = Brightness(game, button);
        Assert.InRange(off, 0, OffBrightness * on);

        button.Interactable = true;
        // Exact equality is meant: switching the button on again must bring back the very same
        // look, with no tint left over.
        Assert.Equal(on, Brightness(game, button));
    }

    /// <summary>
    /// After a click the button refuses input in both cases, but only the one with no clicks left
    /// may look it. A resting button keeps its full brightness, so it doesn't flicker at each
    /// click.
    /// </summary>
    [Theory]
    [InlineData(ButtonHelper.NoLimit, false), InlineData(1, true)]
    public void A_click_rests_a_button_unseen_and_its_last_click_shows_it_off(int clickTimes, bool showsOff)
    {
        using var game = HeadlessGame.WithStage();
        var button = Kit.GoButton(Kit.Text("Go"), null).Reported(ButtonName.close_button, ViewId.PauseView, clickTimes: clickTimes);
        button.Object.SetParent(UIRoot.Instance.panelLayer);
        button.At(Anchor.Middle, 0, 0);
        game.Step();
        var on = Brightness(game, button);

        game.Tap(button);
        Assert.False(button.Interactable);
        var resting = Brightness(game, button);
        Assert.True(showsOff ? resting <= OffBrightness * on : resting == on, $"{resting} against {on} when on");
    }

    // Taken over the face and its lip, above and below the caption, and off the spin button's dot.
    private static float Brightness(HeadlessGame game, Button button)
    {
        game.Step();
        using var picture = game.TakePicture();
        var (centre, size) = (game.ScreenPositionOf(button), button.Rect.Size);
        // Shares of the button's height, measured from its centre: on a button 100 high the
        // samples lie 42 and 30 to one side, 25 and 35 to the other.
        float[] heights = [-0.42f, -0.3f, 0.25f, 0.35f];
        // The var pattern matches any colour and only gives it a name, so the 0 is never used.
        return heights.Average(share =>
            picture.At(centre + new Vector2(0, share * size.Y)) is var colour ? (colour.R + colour.G + colour.B) / 3 : 0);
    }
}
