/*
 * Plays battles on a small table through taps, drags and shots, then compares the HUD, the table
 * and the purse with what the rules promise. Begin starts a battle with a known purse and waits
 * until the controls respond; Call, Buy and ReviveByAd wrap the touches that several tests share.
 * RoundStart.Of records a round, so that an undo or a revival can be compared with the state it
 * should bring back. PropsAtWork judges props by their effects and not by their records.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Game.UI.Settlement;
using PoolMOX.Tests.Game.UI.Battle;
using PoolMOX.Tools;
using static PoolMOX.Tests.Game.Battle.SmallTable;

namespace PoolMOX.Tests.Game.Battle;

/// <summary>The rules as a player meets them: every move is a touch on the table, the controls or a pop-up.</summary>
public class ByHandTests
{
    private const int Purse = 5000;

    /// <summary>
    /// The battle starts with 8 hp. A wrong first hit or a wrong pocket costs one, and potting the
    /// cue ball costs two, in either mode.
    /// </summary>
    [Theory]
    [InlineData(BattleMode.TargetBall, LocalizeConstant.wrong_first_hit_ball, "7")]
    [InlineData(BattleMode.TargetBall, LocalizeConstant.wrong_call_pocket, "7")]
    [InlineData(BattleMode.TargetBall, LocalizeConstant.pocket_white_ball, "6")]
    [InlineData(BattleMode.Ball8, LocalizeConstant.wrong_first_hit_ball, "7")]
    [InlineData(BattleMode.Ball8, LocalizeConstant.wrong_call_pocket, "7")]
    [InlineData(BattleMode.Ball8, LocalizeConstant.pocket_white_ball, "6")]
    public void A_foul_shows_its_toast_and_costs_hp(BattleMode mode, string toast, string hpLeft)
    {
        // In this layout the first ball listed lies towards the right pocket and the second
        // towards the left. Ball 9 is therefore hit first by a shot to the left, and it is neither
        // a target nor a solid.
        using var game = Begin(Targets(1, 9, 2, 8) with
        {
            battleMode = mode,
            targetBall = [1, 3, 4],
            ballEnumSelected = BallEnum.Solid,
            firstHitBallLimit = true,
            callPocketType = CallPocketType.All,
        });

        // The left pocket is called in all cases. PotByHand shoots to the right, which makes a
        // clean pot the wrong-pocket foul.
        Call(game, LeftPocket);
        if (toast == LocalizeConstant.wrong_first_hit_ball)
            game.ShootByHand(-Vector2.UnitX, 0.2f, new(0, -0.6f));
        else if (toast == LocalizeConstant.wrong_call_pocket)
            game.PotByHand();
        else
            game.ShootByHand(Vector2.UnitX, 0.4f, new(0, 0.9f));

        Assert.Equal(Localiser.Translate(toast), game.View<GameToast>().msgText.Text);
        Assert.Equal(hpLeft, game.Hud.hpLabel.Text);
    }

    [Fact]
    public void Where_pockets_are_called_the_button_takes_back_the_call_and_then_shot_after_shot()
    {
        using var game = Begin(Targets(1, 2, 3) with { callPocketType = CallPocketType.All });
        // Starts are pushed as rounds begin and come off newest first, which is the order in which
        // undos must restore them.
        var rounds = new Stack<string[]>([RoundStart.Of(game)]);
        Call(game, RightPocket);
        game.PotByHand();
        rounds.Push(RoundStart.Of(game));
        Call(game, RightPocket);
        game.MissByHand();
        rounds.Push(RoundStart.Of(game));
        // This call has no shot after it, so the first undo takes back the call alone. The next
        // two take back the miss and the pot.
        Call(game, LeftPocket);

        foreach (var round in rounds)
        {
            Assert.True(game.CanTap(game.Hud.rollbackButton));
            game.TapAndSettle(game.Hud.rollbackButton);
            Assert.Equal(round, RoundStart.Of(game));
            // After each undo the pocket has to be called again, so the power slider must stay
            // closed.
            Assert.False(game.CanTap(game.Slider));
        }

        // Playing on proves the restored state is usable: the pot costs no hp and leaves two of
        // three balls.
        Call(game, RightPocket);
        game.PotByHand();
        Assert.Equal(("8", 2), (game.Hud.hpLabel.Text, game.Battle.ballLeft.Count));
    }

    [Fact]
    public void The_undos_guide_comes_before_the_call_and_leaves_the_pockets_free_again()
    {
        // Setting the guide count to 0 makes the undo guide appear after the first miss.
        using var game = Begin(
            Targets(1, 2) with { callPocketType = CallPocketType.All }, () => DataBase.User.RollBackGuideTimes = 0);
        Call(game, RightPocket);
        game.MissByHand();
        game.WaitForControls();

        // This tap falls while the guide is up and must not count as a call, so the table still
        // waits for one.
        Call(game, RightPocket);
        Assert.True(game.TableScene.table.isCallPocketing);
        game.TapAndSettle(game.Hud.rollbackButton);

        // The guided undo gives back the lost hp and leaves the purse at 5000.
        Assert.Equal(("8", Purse), (game.Hud.hpLabel.Text, Coins));
        Call(game, RightPocket);
        Assert.True(game.CanTap(game.Slider));
    }

    /// <summary>
    /// Ball 8 lies at the right pocket, so potting it first loses at once. In the other row a miss
    /// uses up the only hp, and the revival's 1 hp brings back the same value, so whole round
    /// starts can be compared.
    /// </summary>
    [Theory]
    [InlineData("an early 8-ball"), InlineData("the last hp, with 1 on offer")]
    public void A_revival_by_ad_takes_back_a_called_shot_and_asks_for_the_call_again(string loss)
    {
        var isEarly8 = loss == "an early 8-ball";
        using var game = Begin(EightBall(8, 1, 2) with { hp = isEarly8 ? 8 : 1, callPocketType = CallPocketType.All },
            () => (GlobalVariate.GameTimesOfThisStartUp, Config.GetDefConfModel().NormalRevival_Hp1) = (1, 1));
        var start = RoundStart.Of(game);
        Call(game, RightPocket);
        if (isEarly8)
            game.PotByHand();
        else
            game.MissByHand();

        ReviveByAd(game);

        Assert.Equal(start, RoundStart.Of(game));
        // The revival costs no coins, and the old call is gone: the slider stays closed until a
        // pocket is called.
        Assert.Equal((Purse, false), (Coins, game.CanTap(game.Slider)));
        Call(game, LeftPocket);
        // The earlier call was for the right pocket, so a valid pot on the left shows that the new
        // call is the one in force.
        Assert.Equal([game.Ball(1)], game.ShootByHand(-Vector2.UnitX, 0.2f, new(0, -0.6f)).PocketBall);
        Assert.Equal(FoulState.Valid, game.Battle.filterData.foulState);
    }

    [Fact]
    public void A_revival_by_ad_grants_the_item_that_the_losing_shot_won_and_waits_for_the_call()
    {
        // The gift waits at the right pocket. Calling the left one makes the pot a foul that takes
        // the last hp while still winning the item.
        using var game = Begin(Targets(1, 2, 3) with { hp = 1, callPocketType = CallPocketType.All },
            () => (GlobalVariate.GameTimesOfThisStartUp, Row.GiftProp) = (1, [(int)PoolItemType.HAND]));
        Call(game, LeftPocket);
        game.PotByHand();

        ReviveByAd(game);

        // Three balls less the potted one and the one lifted by the won HAND leaves one. Here the
        // losing shot is kept and not taken back.
        Assert.Equal(("3", 1), (game.Hud.hpLabel.Text, game.Battle.ballLeft.Count));
        Assert.Equal((true, false), (game.TableScene.table.isCallPocketing, game.CanTap(game.Slider)));
        Call(game, LeftPocket);
        Assert.True(game.CanTap(game.Slider));
    }

    /// <summary>
    /// Spin can be left over from a shot already played or from a choice made after buying a prop.
    /// Both the next shot's data and the dot on the button must return to the centre.
    /// </summary>
    [Theory]
    [InlineData("the first shot"), InlineData("a prop in the second round"), InlineData("a replay")]
    public void Spin_that_is_no_longer_shown_is_not_played(string takenBack)
    {
        using var game = Begin(Targets(1, 2, 3));
        if (takenBack == "a prop in the second round")
        {
            // A miss first puts the purchase in the second round, so the undo takes back the prop
            // and not a shot.
            game.MissByHand();
            Buy(game, PropType.AIM_LINE);
            game.PickSpin(new(0, -0.6f));
        }
        else
        {
            game.PotByHand();
        }

        if (takenBack == "a replay")
        {
            game.Tap(game.Hud.pauseButton);
            game.Tap(game.WaitForView<PauseView>().replayButton);
            // Time for the replayed battle to open before its shot data is read.
            game.StepSeconds(6);
        }
        else
        {
            game.TapAndSettle(game.Hud.rollbackButton);
        }

        var shot = game.Cue.currentShotInfo;
        Assert.Equal((Vector3.Zero, 1), (shot.Spin, shot.power));
        Assert.Equal(Vector2.Zero, Scene.Find<SpinButton>()!.spinDot.AnchoredPosition);
    }

    [Theory]
    [InlineData(PropType.HAND), InlineData(PropType.AIM_LINE), InlineData(PropType.FREE_BALL)]
    public void A_prop_bought_in_battle_acts_at_once_and_an_undo_refunds_it_to_the_stock(PropType type)
    {
        using var game = Begin(Targets(1, 2, 3));

        Buy(game, type);
        Assert.Equal([type], PropsAtWork(game));
        Assert.InRange(Coins, 0, Purse - 1);

        // The undo ends the effect and puts one prop in stock, as the panel's count shows.
        game.TapAndSettle(game.Hud.rollbackButton);
        Assert.Empty(PropsAtWork(game));
        Assert.Equal("1", game.Hud.propPanel.ItemOf(type)!.countText.Text);
    }

    /// <summary>
    /// The item's name doesn't always match the prop it gives: AIM_LINE on the table works as
    /// POOL_ITEM_LINE.
    /// </summary>
    [Theory]
    [InlineData(PoolItemType.HP, PropType.HP), InlineData(PoolItemType.HAND, PropType.HAND)]
    [InlineData(PoolItemType.FREE_BALL, PropType.FREE_BALL), InlineData(PoolItemType.AIM_LINE, PropType.POOL_ITEM_LINE)]
    [InlineData(PoolItemType.EXTENDSION_LINE, PropType.EXTENDSION_LINE)]
    public void A_table_items_prop_is_there_for_the_next_shot_and_goes_with_the_undo(PoolItemType item, PropType prop)
    {
        using var game = Begin(Targets(1, 2, 3, 4), () => Row.GiftProp = [(int)item]);

        game.PotByHand();
        Assert.Equal([prop], PropsAtWork(game));
        Assert.True(game.CanTap(game.Slider));

        // Undoing the winning shot must also put the item back on the table, ready to be won
        // again.
        game.TapAndSettle(game.Hud.rollbackButton);
        Assert.Empty(PropsAtWork(game));
        Assert.Equal(item, PoolItemSystem.INSTANCE.itemList.Single().type);
    }

    [Fact]
    public void Props_bought_on_the_start_pop_up_and_the_levels_gifts_are_at_work_from_the_first_shot()
    {
        using var game = HeadlessGame.AtHome(8);
        DataBase.Item.IncreaseCoin(Purse);
        var popUp = game.OpenLevel(8);
        game.Tap(popUp.HpCard.CoinPayBtn);
        game.Tap(popUp.ExtendLineCard.CoinPayBtn);
        // Gifts are set after the pop-up opens but before the level starts, so bought props and
        // gifts enter the battle together.
        PropSystem.RefreshGiftProp([PropType.HAND, PropType.AIM_LINE, PropType.FREE_BALL]);

        game.StartLevel();
        game.WaitForBattleToOpen();
        game.WaitForControls();

        // The list follows the enum's order, because PropsAtWork goes through its values.
        Assert.Equal(
            [PropType.HP, PropType.HAND, PropType.AIM_LINE, PropType.FREE_BALL, PropType.EXTENDSION_LINE], PropsAtWork(game));
        Assert.True(game.Shows(game.Hud.propPanel.ItemOf(PropType.EXTENDSION_LINE)!));
        var cueBall = game.TableScene.WhiteBallPos.XY();
        var place = PoolPhysicsHelper.GetRandomValidPos().XY();
        // FREE_BALL is tested by use: the cue ball must follow the drag to a valid spot, within
        // 0.05.
        game.Drag(game.ScreenPositionOf(cueBall), game.ScreenPositionOf(place));
        Assert.Equal(0, Vector2.Distance(place, game.TableScene.WhiteBallPos.XY()), 0.05f);
    }

    private static HeadlessGame Begin(MapInfo map, Action? prepare = null)
    {
        var game = Start(map, () =>
        {
            // Adding only the difference brings the purse to exactly 5000. The test's own
            // preparation runs afterwards and can override it.
            DataBase.Item.IncreaseCoin(Purse - Coins);
            prepare?.Invoke();
        });
        game.WaitForControls();
        return game;
    }

    private static void Call(HeadlessGame game, int pocketId) => game.TapAndSettle(game.TableScene.table.pockets[pocketId]);

    /// <summary>
    /// Works only for a prop that is out of stock, since it relies on the tap opening the purchase
    /// view.
    /// </summary>
    private static void Buy(HeadlessGame game, PropType type)
    {
        game.Tap(game.Hud.propPanel.ItemOf(type)!);
        game.TapAndSettle(game.WaitForView<PropBuyView>().buyBtn);
    }

    private static void ReviveByAd(HeadlessGame game)
    {
        game.Tap(game.WaitForView<RevivalView>().continueBtnAdImage);
        game.WatchAd();
        // The battle must accept input again before the round and then the controls are awaited;
        // an earlier touch could be lost.
        game.StepUntil(() => game.Battle._isIntracable);
        game.WaitForRound();
        game.WaitForControls();
    }

    /// <summary>The props whose effect can be seen on the table or the HUD.</summary>
    private static IEnumerable<PropType> PropsAtWork(HeadlessGame game)
    {
        // The aiming line's length tells two props apart: the plain length times the configured
        // factor means EXTENDSION_LINE, and 10 means POOL_ITEM_LINE.
        var (battle, line) = (game.Battle, PhysicConfig.current.TargetBallTrackLength);
        var plainLine = PhysicConfig.Default.TargetBallTrackLength;
        return Enum.GetValues<PropType>().Where(type => type switch
        {
            PropType.HP => game.Hud.hpLabel.Text == $"{battle.currentMapInfo.hp + 1}",
            PropType.HAND => game.TableScene.ballInPocketList.Exists(ball => ball.intoPocket is null),
            PropType.AIM_LINE => ShotPredictSystem.predictMode == PredictMode.RealSimulate,
            PropType.FREE_BALL => game.Cue.moveAble,
            PropType.EXTENDSION_LINE => line == plainLine * Config.GetDefConfModel().ExtendAimLine,
            PropType.POOL_ITEM_LINE => line == 10,
            _ => false,
        });
    }
}
