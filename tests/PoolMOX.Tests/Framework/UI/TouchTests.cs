/*
 * Sends taps and drags through the headless game to a UI widget and to a sprite in the world, and
 * checks which callbacks fire. The constructor wires both to one list, heard, so the tests can
 * compare order and number across the two. Input blocks, the static click switches and the screen
 * fade are then tried against the same pair.
 */
using PoolMOX.Engine.Physics;
using PoolMOX.Framework.UI;
using PoolMOX.Game.Presentation;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Framework.UI;

public sealed class TouchTests : IDisposable
{
    private static readonly Vector2 OnSprite = Screen.Size / 2, OnWidget = OnSprite + new Vector2(0, 500);

    private readonly HeadlessGame game = HeadlessGame.WithStage();
    private readonly List<string> heard = [];
    private readonly ClickUI widget;

    public TouchTests()
    {
        // The anchored position counts from the centre, so the subtraction gives (0, 500). Half
        // the width is 350, which keeps a drag of 300 to the right inside the area.
        var area = new SceneObject("Area", UIRoot.Instance.panelLayer).Add<HitArea>();
        (area.Rect.Size, area.Rect.AnchoredPosition) = (new Vector2(700, 200), OnWidget - OnSprite);
        widget = area.Object.Add<ClickUI>();
        widget.onClickDown += _ => heard.Add("down");
        widget.onDrag += _ => heard.Add("drag");
        widget.onClickUp += _ => heard.Add("up");
        widget.onClick += _ => heard.Add("click");

        var sprite = new SceneObject("Sprite").Add(new HitCircle { Radius = 30 }).Object.Add<ClickSprite>();
        sprite.onMouseDown += () => heard.Add("sprite down");
        sprite.onMouseUp += () => heard.Add("sprite up");
        sprite.onClick += () => heard.Add("sprite click");
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_widget_clicks_even_after_a_long_drag_and_hides_the_sprite_behind_it()
    {
        game.Drag(OnWidget, OnWidget + new Vector2(300, 0), frames: 2);

        // Comparing the whole list also rules out any entry from the sprite.
        Assert.Equal(["down", "drag", "drag", "up", "click"], heard);
        Assert.Equal((new Vector3(300, 0, 0), 50L), (widget.data.GetEndDragDis(), widget.data.GetTimeDis()));
    }

    [Theory]
    [InlineData(100, 2), InlineData(101, 1)]
    public void A_long_drag_cancels_that_click_of_a_sprite_and_not_the_next(float distance, int clicks)
    {
        game.Drag(OnSprite, OnSprite + new Vector2(distance, 0));
        game.Tap(OnSprite);

        Assert.Equal(clicks, heard.Count(what => what == "sprite click"));
        Assert.Equal(["sprite down", "sprite up", "sprite click"], heard[^3..]);
        // The drag and the tap each give a down and an up, which makes 4. A drag of 100 still
        // clicks, for 6 in all, while 101 leaves 5.
        Assert.Equal(4 + clicks, heard.Count);
    }

    [Theory]
    [InlineData(0.5f, 0, 2), InlineData(500, 0, 1), InlineData(500, -3600, 2)]
    public void Clicks_keep_their_interval_unless_the_clock_was_set_back(float interval, int clockShift, int clicks)
    {
        widget.clickEventIntervalMillisecond = interval;
        game.Tap(OnWidget);
        // With an hour taken off, the time since the first click is negative. The second click
        // must count then, or the widget would stay deaf until the clock had caught up.
        game.SetWallClock(game.UtcNow.AddSeconds(clockShift));
        game.Tap(OnWidget);

        Assert.Equal(clicks, heard.Count(what => what == "click"));
    }

    [Fact]
    public void Blocks_switches_and_fades_swallow_real_clicks()
    {
        CameraManager.Instance.BlockInput(true);
        CameraManager.Instance.BlockInput(true);
        Assert.Empty(TapBoth());
        // One release undoes both blocks, so blocking is a switch and not a count.
        CameraManager.Instance.BlockInput(false);
        Assert.Equal(["click", "sprite click"], TapBoth());

        ClickUI.GLOBAL_CLICK_ENABLE = false;
        Assert.Equal(["sprite click"], TapBoth());
        (ClickUI.GLOBAL_CLICK_ENABLE, ClickSprite.GLOBAL_CLICK_ENABLE) = (true, false);
        Assert.Equal(["click"], TapBoth());

        // No step is made between the start of the fade and the taps, so even a fade that has just
        // begun must stop them.
        UIRoot.SceneOut(0.5f);
        Assert.Empty(TapBoth());
    }

    /// <summary>
    /// Clears the list first, so each call reports only its own taps, and drops the down and up
    /// entries. Both "click" and "sprite click" pass the filter.
    /// </summary>
    private List<string> TapBoth()
    {
        heard.Clear();
        game.Tap(OnWidget);
        game.Tap(OnSprite);
        return heard.FindAll(what => what.EndsWith("click"));
    }
}
