/*
 * Checks the short messages of GameTipsManager: the toast for each occasion, the side toasts that
 * wait for one another, and the numbers that move and vanish. Toasts open as probe views, whose
 * models tell what would have been shown, while the numbers are real objects looked up under the
 * panel layer. Each test triggers a message and steps the game, since opening, waiting and leaving
 * all take game time.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Settlement;
using PoolMOX.Tests.Framework.UI;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Presentation;

public sealed class TipsTests : IDisposable
{
    /// <summary>
    /// Attributes cannot hold delegates, so the theory below names an occasion and looks its call
    /// up here. A key that is missing here makes that case throw.
    /// </summary>
    private static readonly Dictionary<string, Action<GameTipsManager>> Occasions = new()
    {
        ["locked"] = tips => tips.ShowPropIsLockTips(),
        ["scratch"] = tips => tips.ShowBattleFoulTips(FoulState.PocketWhiteBall),
        ["first hit"] = tips => tips.ShowBattleFoulTips(FoulState.WrongFirstHitBall),
        ["pocket"] = tips => tips.ShowBattleFoulTips(FoulState.WrongCallPocket),
        ["wrong ball"] = tips => tips.ShowBattleFoulTips(FoulState.PocketWrongBall),
        ["solids"] = tips => tips.ShowBallEnumTips(BallEnum.Solid),
        ["no group"] = tips => tips.ShowBallEnumTips(BallEnum.None),
        ["usable"] = tips => tips.ShowPropUseResultTips(PropType.HP, PropUseResultEnum.SUCCESS),
        ["in use"] = tips => tips.ShowPropUseResultTips(PropType.HP, PropUseResultEnum.PROP_EFFECTED),
        ["unusable"] = tips => tips.ShowPropUseResultTips(PropType.HP, PropUseResultEnum.CAN_NOT_USE),
        ["call"] = tips => tips.ShowCallPocketTips(),
        ["no ad"] = tips => tips.ShowAdFailedTips(isCompensation: false),
        ["compensated"] = tips => tips.ShowAdFailedTips(isCompensation: true),
    };

    private readonly HeadlessGame game = HeadlessGame.WithStage();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each row gives the term, the seconds the toast stands and whether it has a background. A
    /// null term means that the occasion must stay silent.
    /// </summary>
    [Theory]
    [InlineData("locked", "PropIsLock", 3, false), InlineData("scratch", "Pocket WhiteBall", 1, false)]
    [InlineData("first hit", "Wrong FirstHitBall", 1, false), InlineData("pocket", "Wrong CallPocket", 1, false)]
    [InlineData("solids", "You Are Solids", 1, false), InlineData("no group", "You Are Stripes", 1, false)]
    [InlineData("in use", "IsUsing", 1, true), InlineData("unusable", "CanNotUse", 1, true)]
    [InlineData("call", "PleaseCallPocket", 1, true), InlineData("no ad", "Ad_Fail_Des_2", 3, true)]
    [InlineData("wrong ball", null, 0, false), InlineData("usable", null, 0, false), InlineData("compensated", null, 0, false)]
    public void Each_occasion_has_its_toast(string occasion, string? term, float stands, bool isBoxed)
    {
        ProbeView.StandIn(ViewId.GameToast);
        Occasions[occasion](GameTipsManager.INSTANCE);
        game.Step(5);

        var toast = (GameToastModel?)game.FindView<ProbeView>()?.Model;
        // Without a toast the left-out values become null, 0 and false, which is just what the
        // silent rows expect.
        Assert.Equal((term, stands, isBoxed), (toast?.text, toast?.idleTime ?? 0, toast?.bgSprite is not null));
        // The model carries a key and not the finished text, so the key must ask for translation
        // and exist in the English table.
        Assert.True(term is null || (toast!.needLocalize && Localiser.HasTerm(term, "en")));
    }

    [Fact]
    public void Side_toasts_open_in_order_half_a_second_apart()
    {
        List<(string Text, float Time)> opened = [];
        // Notes the game time at which each toast really opens, not when it was asked for.
        ProbeView.StandIn(ViewId.SideToast, view => opened.Add((((GameToastModel)view.Model!).text, Clock.Time)));
        GameTipsManager.ShowConditionSideToast("a");
        GameTipsManager.ShowConditionSideToast("b");
        game.StepSeconds(0.7);
        // By 0.7 seconds "b" has opened, at about 0.5, so "c" meets no waiting toast and still has
        // to hold back until about 1.0.
        GameTipsManager.ShowConditionSideToast("c");
        game.StepSeconds(2);

        Assert.Equal(["a", "b", "c"], opened.Select(toast => toast.Text));
        // Pairs each toast with the next one. The gap may exceed half a second slightly, because a
        // toast can only open on a frame.
        Assert.All(opened.Zip(opened.Skip(1)), pair => Assert.InRange(pair.Second.Time - pair.First.Time, 0.5f, 0.55f));
    }

    [Fact]
    public void A_side_toast_that_fails_does_not_hold_up_later_ones()
    {
        AssetStore.Replace("SideToast", new TextAsset("no template"));
        // The failure reaches the caller, but it must also free the turn, or the next toast would
        // wait for ever.
        Assert.Throws<AssetException>(() => game.Finish(GameTipsManager.ShowSideToast("a", needLocalize: false)));

        ProbeView.StandIn(ViewId.SideToast);
        game.Finish(GameTipsManager.ShowSideToast("b", needLocalize: false));

        Assert.Equal([ViewId.SideToast], game.OpenViews);
    }

    [Fact]
    public void Numbers_show_their_sign_and_leave_after_their_move()
    {
        var (tips, hud) = (GameTipsManager.INSTANCE, UIRoot.Instance.panelLayer);
        // A function, because the numbers leave one after another and have to be looked up anew
        // each time.
        string[] Shown() => [.. hud.FindAll<NumTips>().Select(number => number.text.Text)];
        tips.ShowNumTips(-5, default, hud);
        // A zero is no change and must show nothing, so it is absent from the first check.
        tips.ShowNumTips(0, default, hud);
        tips.ShowCoinNumTips(7, default, new Vector3(0, 0.75f, 9), hud);

        game.StepSeconds(0.9);
        Assert.Equal(["-5", "+7"], Shown());
        game.StepSeconds(0.25);
        Assert.Equal(["+7"], Shown());
        // By 1.15 seconds the coin number is the only one left and stands at its target height of
        // 0.75. It must be gone by 1.35.
        Assert.Equal(0.75f, hud.Children[0].Position.Y, 3);
        game.StepSeconds(0.2);
        Assert.Empty(Shown());
    }
}
