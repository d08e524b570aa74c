/*
 * Plays battles through the battle panel and checks its controls: what a shot, a pocket call, a
 * win or a reward shows, and how the layouts fit around the table. OnHud.Start gives most tests a
 * game that stands in a battle with its panel open; its prepare step sets the side of the controls
 * beforehand. Shots and touches go through screen positions, so the cameras that map between
 * table, interface and screen take part. Two tests compare pixels of pictures taken with and
 * without the cue. After a shot, a test waits for the round and then for the controls, which come
 * back separately.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Game.UI.Settlement;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.UI.Battle;

public class BattlePanelTests
{
    /// <summary>
    /// Keyed by name because an attribute can carry a string but not a delegate; the theory's rows
    /// pick the touch by its key.
    /// </summary>
    private static readonly Dictionary<string, Action<HeadlessGame>> TableTouches = new()
    {
        ["tap the cue ball in hand"] = game => game.TapTable(Vector2.Zero),
        ["drag across the cloth"] = game =>
            game.Drag(game.ScreenPositionOf(new Vector2(-3, 5)), game.ScreenPositionOf(new Vector2(3, 5))),
        ["tap a pocket"] = game => game.TapTable(new(6.9f, 0)),
    };

    [Theory]
    [InlineData("pot", "5", null), InlineData("miss", "4", "-1"), InlineData("scratch", "3", "-2")]
    public void A_shot_played_by_hand_shows_what_it_cost(string shot, string hpLeft, string? tip)
    {
        using var game = OnHud.Start();
        if (shot == "pot")
            game.PotByHand();
        else if (shot == "miss")
            game.MissByHand();
        else
            game.ShootByHand(-Vector2.UnitX, 0.2f);

        // The battle starts with 5 lives: a pot keeps them, a miss costs one and a scratch two.
        Assert.Equal(hpLeft, game.Hud.hpLabel.Text);
        Assert.Equal(tip, game.Hud.hpLabel.Object.Find<NumTips>()?.text.Text);
        // Only the scratch puts the cue ball in hand, and only it brings up the foul's toast.
        Assert.Equal(shot == "scratch", game.Cue.moveAble);
        Assert.Equal(shot == "scratch", game.OpenViews.Contains(ViewId.GameToast));
        Assert.Equal(shot == "pot" ? ["icon_ball_2", null] : ["icon_ball_1", "icon_ball_2"], Strip(game));
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void The_controls_slide_away_for_the_shot_and_come_back(bool left)
    {
        using var game = OnHud.Start(OnHud.Level.WithCondition(), prepare: () => DataBase.System.IsOperateAreaInLeft = left);
        var hud = game.Hud;
        ISceneNode[] sliding = [hud.powerSlider, hud.degreeRotate, hud.rollbackButton, hud.propPanel.itemList[0]];
        // Measured before the shot, so that the end of the test can demand exactly the same places
        // again.
        var places = sliding.Select(game.ScreenPositionOf).ToList();

        game.TapToAim(Vector2.UnitY);
        game.PullSlider(0.4f);
        // The slide takes time, so the controls count as gone only once it has finished.
        game.WaitForControls();
        Assert.All(sliding, control => Assert.False(game.Shows(control)));
        // Pause stays usable while the balls roll. Spin and the condition's help stay on the
        // screen but do not answer.
        Assert.Equal((true, false, false),
            (hud.pauseButton.Interactable, hud.spinButton.Interactable, hud.conditionTeachButton.Interactable));
        // The slider leaves by its own side: past the left edge, where X is negative, in the left
        // layout, and not there in the right one.
        Assert.Equal(left, game.ScreenPositionOf(hud.powerSlider).X < 0);

        game.WaitForRound();
        game.WaitForControls();
        Assert.Equal(places, sliding.Select(game.ScreenPositionOf));
        Assert.True(hud.spinButton.Interactable && hud.conditionTeachButton.Interactable);
    }

    [Theory]
    [InlineData(false, "hp"), InlineData(true, "hp"), InlineData(true, "prop"), InlineData(true, "slider")]
    public void The_interface_is_drawn_over_the_cue_that_reaches_under_it(bool left, string part)
    {
        using var game = OnHud.Start(prepare: () => DataBase.System.IsOperateAreaInLeft = left);
        var hud = game.Hud;
        ISceneNode control = part switch
        {
            "hp" => hud.hpLabel,
            "prop" => hud.propPanel.itemList[0],
            _ => hud.powerSlider.fillRtf.Object,
        };
        var over = game.ScreenPositionOf(control);
        // The spot on the table that lies under the control on the screen, which is where the cue
        // has to reach for the test to mean anything.
        var under = CameraManager.main.ScreenToWorld(over).XY();

        // The cue lies behind the cue ball, along the aim: up from near the top cushion, or left from near the left one.
        var (ball, aim) = part == "hp" ? (new Vector2(under.X, 11), -Vector2.UnitY) : (new Vector2(-4.5f, under.Y), Vector2.UnitX);
        game.TableScene.UpdateWhiteBallPos(ball.WithZ());
        game.Aim(aim);
        // A point two table units behind the ball along the cue. The distance is turned into
        // pixels by projecting two table points that far apart and subtracting.
        var onTheRail = game.ScreenPositionOf(game.Ball(0)) - aim * (CameraManager.main.WorldToScreen(new(2, 0, 0)).X
            - CameraManager.main.WorldToScreen(default).X);

        var withCue = Colours(game, over, onTheRail);
        game.Cue.currentCue.Active = false;
        var withoutCue = Colours(game, over, onTheRail);
        // Guards the next check: if the cue were not drawn at all, the control's colour would stay
        // the same for the wrong reason.
        Assert.NotEqual(withoutCue.Rail, withCue.Rail);
        Assert.Equal(withoutCue.Control, withCue.Control);

        static (Color Control, Color Rail) Colours(HeadlessGame game, Vector2 control, Vector2 rail)
        {
            // Steps first, so that hiding the cue has taken effect in the picture.
            game.Step(2);
            using var picture = game.TakePicture();
            return (picture.At(control), picture.At(rail));
        }
    }

    [Theory]
    [InlineData(false, false, "bar"), InlineData(true, true, "bar"), InlineData(false, false, "prop"),
     InlineData(false, true, "prop"), InlineData(false, false, "slider"), InlineData(false, true, "slider")]
    public void Where_the_cue_reaches_between_the_controls_it_passes_under_their_backing(bool withConditions, bool left, string gap)
    {
        using var game = OnHud.Start(withConditions ? OnHud.Level.WithCondition() : null,
            prepare: () => DataBase.System.IsOperateAreaInLeft = left);
        var hud = game.Hud;

        // Just off a control, on the side where the floor would show: below the coins, or toward the table beside the column.
        var near = gap switch
        {
            "bar" => hud.resCoinUI.Object.Rect.WorldBounds,
            "prop" => hud.propPanel.itemList[0].Object.Rect.WorldBounds,
            _ => hud.powerSlider.Object.Rect.WorldBounds,
        };
        // A small offset from the control's edge, as a share of its size: in the left layout the
        // table lies to the right of the column, so the point goes past the right edge, otherwise
        // past the left.
        var point = gap == "bar"
            ? new Vector2(near.X + near.Width * 0.2f, near.Y - near.Height * 0.15f)
            : new Vector2(left ? near.Right + near.Width * 0.08f : near.X - near.Width * 0.08f, near.Center.Y);
        // The point is in the interface's space, so it goes to the screen through the interface's
        // camera and from there to the table through the main one.
        var screenPoint = CameraManager.UICamera.WorldToScreen(point.WithZ());
        var under = CameraManager.main.ScreenToWorld(screenPoint).XY();

        // Up from near the top cushion, or out past the side cushion by the controls.
        var side = left ? -1 : 1;
        // With the controls at the left the ball stands at -4.5 and aims right, so the cue behind
        // it reaches out under them. At the right both signs turn round.
        var (ball, aim) = gap == "bar"
            ? (new Vector2(under.X, 11), -Vector2.UnitY)
            : (new Vector2(4.5f * side, under.Y), -side * Vector2.UnitX);
        game.TableScene.UpdateWhiteBallPos(ball.WithZ());
        game.Aim(aim);

        var (shown, world) = (Colour(game, screenPoint), Colour(game, screenPoint, withInterface: false));
        game.Cue.currentCue.Active = false;
        // With the interface off, hiding the cue must change the pixel, which proves that the cue
        // does pass under this very point.
        Assert.NotEqual(Colour(game, screenPoint, withInterface: false), world);
        Assert.Equal(Colour(game, screenPoint), shown);

        // Solid to the touch as well: a tap there turns no aim, and takes no shot through the slider that holds the tray.
        game.Cue.currentCue.Active = true;
        var aimed = game.Cue.currentShotInfo.Dir;
        game.Tap(screenPoint);
        game.Step(2);
        // The spin button is out of use during a shot, so finding it usable shows that none was
        // taken.
        Assert.Equal((aimed, true), (game.Cue.currentShotInfo.Dir, hud.spinButton.Interactable));

        static Color Colour(HeadlessGame game, Vector2 point, bool withInterface = true)
        {
            // Off just for this one picture: the pictures and the tap that follow need the
            // interface drawn again.
            CameraManager.UICamera.Enabled = withInterface;
            game.Step(2);
            using var picture = game.TakePicture();
            CameraManager.UICamera.Enabled = true;
            return picture.At(point);
        }
    }

    [Theory]
    [InlineData(false, false), InlineData(false, true), InlineData(true, false), InlineData(true, true)]
    public void In_every_layout_the_controls_can_be_reached_and_leave_the_table_free(bool withConditions, bool left)
    {
        // Twelve balls in a column down the middle, from -8 to 8.5 in steps of 1.5. Without the
        // cue ball that leaves 11 targets, which fill the strip.
        var map = HeadlessGame.MapOf([.. Enumerable.Range(0, 12).Select(id => (id, 0f, id * 1.5f - 8))]) with { index = 12 };
        using var game = OnHud.Start(withConditions ? map.WithCondition() : map,
            prepare: () => DataBase.System.IsOperateAreaInLeft = left);
        var hud = game.Hud;
        List<ISceneNode> controls =
            [hud.powerSlider, hud.degreeRotate, hud.rollbackButton, hud.spinButton, hud.pauseButton, .. hud.propPanel.itemList];
        if (withConditions)
            controls.Add(hud.conditionTeachButton);

        var corner = new Vector2(7.8f, 13.9f);
        // The table's corners are brought into the interface's space, so its rectangle can be
        // compared with the bounds of the controls.
        var (low, high) = (CameraManager.TableToUI(-corner.WithZ()).XY(), CameraManager.TableToUI(corner.WithZ()).XY());
        var areas = controls.Concat([hud.targetBallPanel, hud.resCoinUI, hud.hpLabel])
            .Select(part => part.Object.Rect.WorldBounds).Append(new Rect(low, high - low)).ToList();

        Assert.Equal(withConditions ? 2 : 1, hud.panelVersion);
        Assert.Equal(left, game.ScreenPositionOf(hud.powerSlider).X < Screen.Width / 2f);
        Assert.Equal(TargetBallPanel.SlotCount, Strip(game).Count);
        Assert.All(controls, control => Assert.True(game.Shows(control) && game.CanTap(control)));
        // An area overlaps itself, so exactly one match in the list means that it touches none of
        // the others.
        Assert.All(areas, area => Assert.Single(areas, area.Overlaps));
    }

    [Theory]
    [InlineData(5, false), InlineData(6, true)]
    public void The_first_levels_have_no_spin_and_no_props(int index, bool offered)
    {
        using var game = OnHud.Start(OnHud.Level with { index = index });
        // Levels 5 and 6 are the two sides of the limit.
        Assert.Equal(offered, game.Hud.spinButton.Interactable);
        Assert.Equal(offered, game.Hud.propPanel.itemList.Count > 0);
    }

    [Fact]
    public void The_strip_of_an_8_ball_level_shows_only_while_a_group_is_chosen()
    {
        // Potting ball 1 chooses the group of 1 and 2, with the 8 to follow.
        var rack = HeadlessGame.MapOf((0, 0, 0), (1, 4, 0), (2, -3, 9), (8, 0, 9), (9, 3, 9), (10, 3, -9));
        using var game = OnHud.Start(rack with { index = 12, battleMode = BattleMode.Ball8, targetBall = [1, 2, 8] });
        (bool, bool) Shown() => (game.Hud.ball8StartHolder.Active, game.Hud.targetBallPanel.Object.Active);
        Assert.Equal((true, false), Shown());

        game.PotByHand();
        Assert.Equal((false, true), Shown());
        // The ball that is down gives up its place: those left move forward and the empty slot is
        // the last.
        Assert.Equal(["icon_ball_2", "icon_ball_8", null], Strip(game));

        // Undoing the pot must take back the choice of the group as well, so the start holder
        // returns.
        game.TapAndSettle(game.Hud.rollbackButton);
        Assert.Equal((true, false), Shown());
    }

    [Fact]
    public void While_a_pocket_is_called_only_the_undo_button_stays()
    {
        using var game = OnHud.Start(OnHud.Level with { callPocketType = CallPocketType.All });
        var hud = game.Hud;
        Assert.Equal((false, false, true),
            (game.Shows(hud.powerSlider), game.Shows(hud.propPanel.itemList[0]), game.Shows(hud.rollbackButton)));
        // Visible but inactive, as there is nothing to undo yet. The call below is itself a step
        // that can be undone.
        Assert.Equal(RollBackButton.STATE_INACTIVE, hud.rollbackButton._state);
        Assert.True(game.Shows(hud.callPocketHint));

        game.TapTable(new(6.9f, 0));
        game.WaitForControls();
        Assert.Equal((true, false), (game.Shows(hud.powerSlider), game.Shows(hud.callPocketHint)));
        Assert.Equal(RollBackButton.STATE_ACTIVE, hud.rollbackButton._state);

        // Undo here takes back the call and not a shot, so the panel asks for a pocket again.
        game.TapAndSettle(hud.rollbackButton);
        Assert.Equal((false, true), (game.Shows(hud.powerSlider), game.Shows(hud.callPocketHint)));
    }

    [Fact]
    public void A_touch_on_the_cloth_asks_for_the_call_unless_it_moved_the_cue_ball()
    {
        using var game = OnHud.Start(OnHud.Level with { callPocketType = CallPocketType.All });
        // Puts the cue ball in hand, so that the drag moves it. A touch that did so must not also
        // bring up the request.
        game.Cue.SetMoveAble(true);
        game.Drag(game.ScreenPositionOf(Vector2.Zero), game.ScreenPositionOf(new Vector2(0, -4)));
        game.StepSeconds(0.3);
        Assert.Null(game.FindView<GameToast>());

        game.TapTable(new(0, 5));
        game.StepSeconds(0.3);
        Assert.Equal("Call a pocket first!", game.View<GameToast>().msgText.Text);

        // The first toast has to be gone, or the last check could not tell it from a new one.
        game.StepUntil(() => game.FindView<GameToast>() is null);
        game.TapTable(new(6.9f, 0));
        game.TapTable(new(0, 5));
        game.StepSeconds(0.3);
        Assert.Null(game.FindView<GameToast>());
    }

    [Theory]
    [InlineData("tap the cue ball in hand", true), InlineData("drag across the cloth", true), InlineData("tap a pocket", false)]
    public void A_touch_on_the_table_while_a_call_is_wanted_asks_for_it_unless_it_made_one(string touch, bool asks)
    {
        using var game = OnHud.Start(OnHud.Level with { callPocketType = CallPocketType.All });
        game.Cue.SetMoveAble(true);
        TableTouches[touch](game);
        game.StepSeconds(0.3);
        // Exactly one of the two holds: either the toast asks for a call, or the touch has made
        // one.
        Assert.Equal((asks, !asks), (game.FindView<GameToast>() is not null, game.TableScene.table.HasCallPocket()));
    }

    [Theory]
    [InlineData(CallPocketType.All), InlineData(CallPocketType.Ball8Only)]
    public void Balls_beside_a_pocket_can_be_touched_while_no_call_is_open(CallPocketType calls)
    {
        // Both balls lie close to a pocket, where a touch could be taken for a call instead of one
        // on the ball.
        Vector2 byCorner = new(5.3f, 12), bySide = new(-5.6f, 0.2f);
        using var game = OnHud.Start(HeadlessGame.MapOf((0, bySide.X, bySide.Y), (1, byCorner.X, byCorner.Y), (2, 0, -9))
            with
        { callPocketType = calls });
        // Where every shot needs a call, one is made first. The other mode needs none here, as the
        // map has no 8 ball.
        if (calls == CallPocketType.All)
            game.Tap(game.TableScene.table.pockets[1]);

        game.TapTable(byCorner);
        // Tapping a ball aims from the cue ball straight at it, so the expected direction is the
        // difference of the two positions, brought to length one.
        Physics.OnTable.AssertNear((byCorner - bySide).Normalized(), game.Cue.currentShotInfo.Dir);

        game.Cue.SetMoveAble(true);
        game.Drag(game.ScreenPositionOf(bySide), game.ScreenPositionOf(Vector2.Zero));
        Physics.OnTable.AssertNear(Vector2.Zero, game.TableScene.WhiteBallPos, 0.05f);
    }

    [Fact]
    public void The_cue_is_back_after_a_shot_that_was_over_before_its_stroke()
    {
        // The cue ball starts beside the side pocket and is shot straight at it, so it drops
        // almost at once.
        using var game = OnHud.Start(HeadlessGame.MapOf((0, 5.7f, 0), (1, 0, 9)));
        game.ShootByHand(Vector2.UnitX, 0.2f);
        Assert.True(game.Cue.moveAble);
        Assert.True(game.Cue.currentCue.Active);
        // Being visible is not enough: the cue must also have returned from its stroke to where it
        // rests.
        Assert.Equal(game.Cue.cueInitPos, game.Cue.currentCue.LocalPosition.Y);
    }

    [Theory]
    [InlineData(5, 0, 4), InlineData(3, 1, 1), InlineData(1, 0, 0)]
    public void A_win_drains_the_lives_into_score_and_saves_the_stars(int hp, int fromItems, int scoringSteps)
    {
        using var game = OnHud.Start(HeadlessGame.MapOf((0, 0, 0), (1, 4, 0)) with { name = "hud", index = 12, hp = hp });
        var (battle, hud) = (game.Battle, game.Hud);
        // A saved record without stars, so that the moment at which the stars are written can be
        // seen.
        DataBase.Battle.UpdateMapLevelRecord(12, new(12, LevelUnlockType.None, 0));
        game.PotByHand();
        battle.hpByDynamicReward = fromItems;
        var potScore = battle.currentScore;
        Assert.True(hud.allComboEffect.Active);
        Assert.False(hud.pauseButton.Interactable);

        game.StepUntil(() => battle.hp == 0);
        game.StepSeconds(0.5);
        // Lives that came from items and the last life bring no score: 5 lives give 5 - 0 - 1 = 4
        // steps, and 3 with one from items give 3 - 1 - 1 = 1.
        Assert.Equal(potScore + scoringSteps * battle.perHpScore, battle.currentScore, 0.01f);
        Assert.Equal("0", hud.hpLabel.Text);
        Assert.Null(hud.hpLabel.Object.Find<NumTips>());
        Assert.Equal(battle.star, hud.starProgress.starImages.Count(star => star.Object.Active));
        // The lives are drained but the stars are not saved yet; that follows within the next 1.2
        // seconds.
        Assert.Equal(0, DataBase.Battle.GetMapLevelRecordByLevelIndex(12)!.Stars);

        game.StepSeconds(1.2);
        Assert.Equal(battle.star, DataBase.Battle.GetMapLevelRecordByLevelIndex(12)!.Stars);
        Assert.True(UIRoot.Instance.blackOverLayer.Object.Active);
    }

    [Fact]
    public void Coin_rewards_in_quick_succession_all_fly_to_the_counter()
    {
        using var game = OnHud.Start();
        var label = game.Hud.coinRewardShow;
        // The label itself flies to the counter, so its place is noted to check that it comes
        // back.
        var home = label.Object.Position;
        game.Hud.ShowCoinReward(20, Vector3.Zero);
        game.StepSeconds(0.3);
        // Comes while the first reward is still on its way. The label then shows the new amount,
        // +30, and not the sum of 50.
        game.Hud.ShowCoinReward(30, Vector3.Zero);
        game.StepSeconds(1.5);
        Assert.Equal("+30", label.Text);
        Assert.Equal(0, Vector3.Distance(home, label.Object.Position), 0.001f);

        game.StepSeconds(0.4);
        // Hidden again, but with its alpha back at 1, since the same label is used for the next
        // reward.
        Assert.Equal((false, 1f), (label.Object.Active, label.Alpha));
    }

    [Fact]
    public void A_tip_pops_up_with_its_text_and_goes_again()
    {
        using var game = HeadlessGame.WithStage();
        // Made straight from its template, since the tip needs only a layer to stand on and no
        // battle.
        var tip = new Template(BattleTip.Template).Instantiate<BattleTip>(UIRoot.Instance.panelLayer);
        tip.ShowTip("Nice");
        game.StepSeconds(1);
        Assert.Equal(("Nice", true), (tip.label.Text, tip.label.Rect.WorldBounds.Width > 0.5f));
        game.StepSeconds(1);
        // The tip goes by shrinking, so its width on the screen ends at exactly 0.
        Assert.Equal(0, tip.label.Rect.WorldBounds.Width);
    }

    /// <summary>The pictures in the strip's slots, with null for a ball that is down.</summary>
    private static List<string?> Strip(HeadlessGame game) =>
        [.. game.Hud.targetBallPanel.Object.Children.Where(slot => slot.Active).Select(slot => slot.Children[0])
            .Select(ball => ball.Active ? ball.Require<Image>().Sprite!.Name : null)];
}
