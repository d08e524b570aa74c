using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Game.UI.Home;
using PoolMOX.Game.UI.Settlement;
using PoolMOX.Tests.Game.UI.Battle;
using PoolMOX.Tools;
using static PoolMOX.Tests.Game.Battle.SmallTable;

namespace PoolMOX.Tests.Game.UI;

/// <summary>
/// A person's double click on a button that closes a pop-up: its second click comes some frames later, where the pop-up was.
/// There it goes nowhere within the double-click time; elsewhere, or later, a click does what it always did.
/// </summary>
public class DoubleClickTests
{
    // From the first press to the second, at 60 frames a second: 0.13 to 0.3 s.
    public static TheoryData<int, bool> Gaps => new() { { 8, false }, { 13, false }, { 18, false }, { 8, true }, { 18, true } };

    // Once the pop-up has shrunk away, and still within the double-click time.
    private const int ClosedFrames = 15;

    /// <summary>Where the cloth lies clear, far from the pause's buttons.</summary>
    private static readonly Vector2 FarOnTable = new(0, -8);

    [Theory]
    [MemberData(nameof(Gaps))]
    public void A_double_click_on_continue_leaves_the_aim(int frames, bool dragsAfter)
    {
        using var game = OnHud.Start();
        var point = game.ScreenPositionOf(Paused(game).continueButton);
        var aim = game.Cue.currentShotInfo.Dir;

        DoubleClick(game, point, frames, dragsAfter);
        Assert.DoesNotContain(ViewId.PauseView, game.OpenViews);
        Assert.Equal(aim, game.Cue.currentShotInfo.Dir);
    }

    [Theory]
    [MemberData(nameof(Gaps))]
    public void A_double_click_on_the_help_s_close_leaves_the_aim(int frames, bool dragsAfter)
    {
        using var game = OnHud.Start(OnHud.Level.WithCondition());
        game.Tap(game.Hud.conditionTeachButton);
        var help = game.WaitForView<BattleConditionTeachView>();
        game.StepSeconds(0.5);
        var aim = game.Cue.currentShotInfo.Dir;

        DoubleClick(game, game.ScreenPositionOf(help.Object.Find<DialogFrame>()!.CloseButton!), frames, dragsAfter);
        Assert.DoesNotContain(ViewId.BattleConditionTeachView, game.OpenViews);
        Assert.Equal(aim, game.Cue.currentShotInfo.Dir);
    }

    [Theory]
    [InlineData(8), InlineData(13), InlineData(18)]
    public void A_double_click_on_the_trick_shot_s_close_opens_no_pause(int frames)
    {
        using var game = HeadlessGame.WithStage();
        Row.GiftProp = [(int)PoolItemType.COIN];
        var boss = Targets(1, 2) with { type = BattleType.Boss, LeagueIndex = 1, targetBall = [2] };
        var record = new OneShotClearConfig { shotDir = new(-1, 0, 0), power = 0.2f };
        var offer = game.StartBossBattle(boss with { defaultShot = new(-Vector3.UnitX, default, 1) }, record);

        DoubleClick(game, game.ScreenPositionOf(offer.closeBtn), frames);
        game.StepUntil(() => game.Battle.HasOpened);
        game.WaitForControls();
        Assert.Equal([ViewId.BattlePanel], game.OpenViews);
    }

    [Theory]
    [InlineData(8), InlineData(13), InlineData(18)]
    public void A_double_click_on_the_free_coins_collect_opens_no_level(int frames)
    {
        using var game = HeadlessGame.AtHome();
        var collect = game.ScreenPositionOf(game.OpenTimedCoins().normalButton);
        Assert.Equal(game.LevelButton(1).LevelImage.Object, Under(game, collect));

        DoubleClick(game, collect, frames);
        game.StepSeconds(1);
        Assert.Equal([ViewId.HomeView], game.OpenViews);
    }

    [Fact]
    public void A_click_elsewhere_or_after_the_double_click_time_aims()
    {
        using var game = OnHud.Start();
        var point = game.ScreenPositionOf(Paused(game).continueButton);
        game.Tap(point);
        game.Step(ClosedFrames);
        game.TapTable(FarOnTable);
        Assert.Equal(-1, game.Cue.currentShotInfo.Dir.Y, 0.001f);

        Paused(game);
        game.Tap(point);
        game.StepSeconds(0.6);
        game.Tap(point);
        Assert.NotEqual(-1, game.Cue.currentShotInfo.Dir.Y, 0.001f);
    }

    [Fact]
    public void A_second_click_after_the_double_click_time_opens_the_level()
    {
        using var game = HeadlessGame.AtHome();
        var collect = game.ScreenPositionOf(game.OpenTimedCoins().normalButton);
        game.Tap(collect);
        game.StepSeconds(0.6);
        game.Tap(collect);
        game.WaitForView<LevelStartPopViewV3>();
    }

    private static PauseView Paused(HeadlessGame game)
    {
        var pause = game.Pause();
        game.StepSeconds(0.5);
        return pause;
    }

    /// <summary>What a click there would reach once every pop-up has gone.</summary>
    private static SceneObject? Under(HeadlessGame game, Vector2 point)
    {
        var popups = UIRoot.Instance.popupLayer;
        popups.Active = false;
        var under = Pointer.ObjectAt(point);
        popups.Active = true;
        return under;
    }

    /// <summary>Two clicks at one place, pressed that many frames apart; the second may go on as a drag.</summary>
    private static void DoubleClick(HeadlessGame game, Vector2 point, int frames, bool dragsAfter = false)
    {
        game.Tap(point);
        game.Step(frames - 2);
        if (dragsAfter)
            game.Drag(point, point + new Vector2(-120, -60));
        else
            game.Tap(point);
        game.StepSeconds(0.6);
    }
}
