/*
 * Checks the battle condition teaching view, the rows of clips it shows and the video player
 * inside each row. Each test owns a headless game, starts a load or taps a control, steps the game
 * on, and then reads the state of the players. The first test goes through the real view, the
 * second builds one row by hand, and the last two work on a single player. What they follow is
 * when a player runs, rests, restarts or gives up its texture.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Tools;
using PoolMOX.Tools.Clips;

namespace PoolMOX.Tests.Game.Conditions;

public class TeachScreenTests
{
    private const string ShortClip = "BCV_POCKET_BALL_WITH_CRASH_BORDER", LongClip = "BCV_POCKET_BALL_IN_ORDER";

    [Fact]
    public void Every_clip_plays_when_scrolled_to_and_loops_while_distant_ones_rest()
    {
        using var game = HeadlessGame.InBattle(ConditionDemo.All[0].Map);
        game.WaitForControls();
        game.Tap(game.Hud.conditionTeachButton);
        var view = game.WaitForView<BattleConditionTeachView>();
        var videos = view.Object.FindAll<RyxVideoPlayer>().ToList();
        // The players come in the order of the demo list, so the first and the last stand for the
        // two ends of the scroll.
        Assert.Equal(ConditionDemo.All.Select(demo => $"BCV_{demo.Type}"), videos.Select(video => video.clipName));

        // One second past the clip's own length: a player that did not loop would have stopped by
        // now.
        game.StepSeconds(videos[0].clip!.Seconds + 1);
        Assert.True(videos[0].isPlaying);
        Assert.False(videos[^1].isPlaying);

        // Players rest again once they are scrolled away, so the set gathers whoever plays after
        // each notch instead of expecting all at once.
        var played = new HashSet<RyxVideoPlayer>();
        for (var notch = 0; notch < 80; notch++)
        {
            game.TurnWheel(Screen.Size / 2, -1);
            game.Step(4);
            played.UnionWith(videos.Where(video => video.isPlaying));
        }
        Assert.Equal(videos.Count, played.Count);
        Assert.False(videos[0].isPlaying);
        Assert.True(videos[^1].isPlaying);

        game.Tap(view.closeBtn);
        game.StepSeconds(0.5);
        Assert.DoesNotContain(ViewId.BattleConditionTeachView, game.OpenViews);
    }

    [Fact]
    public void A_row_loads_its_numbered_clips_in_order()
    {
        using var game = HeadlessGame.WithStage();
        // Gives the second, numbered address a clip to load.
        AssetStore.Replace($"{ShortClip}_2", AssetStore.Get<VideoClip>(LongClip));
        var row = new Template(BattleConditionItem.Template).Instantiate<BattleConditionItem>(UIRoot.Instance.popupLayer);
        game.Finish(row.Init(0, new(BattleConditionType.POCKET_BALL_WITH_CRASH_BORDER, 2)));

        // The first clip has the bare name and a reach of 5.5; the second adds "_2" and reaches
        // only 3.
        Assert.Equal([(ShortClip, 5.5f), ($"{ShortClip}_2", 3)],
            row.Object.FindAll<RyxVideoPlayer>().Select(video => (video.clipName, video.playDistance)));
        Assert.Equal("", BattleConditionHelper.GetBattleConditionVideoAddress(BattleConditionType.POCKET_ALL_BALL, 2));
    }

    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_clip_that_comes_back_in_range_starts_over_only_if_it_was_playing(bool wasPlaying)
    {
        using var game = new HeadlessGame();
        Assert.True(game.Finish(RyxVideoPlayer.PlayVideo(ShortClip)));
        var video = Scene.FindAll<RyxVideoPlayer>().Single();
        video.Object.Position = new(4, 0, 0);
        game.StepSeconds(1.5);
        // Being past frame 5 makes frame 1 below a sure sign of a restart.
        Assert.True(video.isPlaying && video.player.Frame > 5);

        if (!wasPlaying)
            video.Pause();
        // The player stands at 4, so a reach of 3 puts it out of range without moving it; moving
        // to 1 brings it back.
        video.playDistance = 3;
        game.Step();
        Assert.False(video.isPlaying);

        video.Object.Position = new(1, 0, 0);
        game.Step();
        Assert.Equal((wasPlaying, wasPlaying), (video.isPlaying, video.player.Frame == 1));
    }

    [Fact]
    public void A_load_frees_the_last_texture_waits_to_be_shown_and_keeps_the_clip_when_it_fails()
    {
        using var game = new HeadlessGame();
        var video = game.Finish(RyxVideoPlayer.LoadVideoPlayer())!;
        game.Finish(video.Load(ShortClip));
        var first = video.player.Target!;

        video.Hide();
        var load = video.Load(LongClip);
        game.Step(5);
        // While hidden, the load drops the old texture at once but stays unprepared, however many
        // steps pass, until Show.
        Assert.True(first.IsReleased && load.IsRunning && !video.player.IsPrepared);
        video.Show(play: false);
        game.Finish(load);
        Assert.True(video.player.IsPrepared && !video.isPlaying);

        Assert.Throws<AssetException>(() => game.Finish(video.Load("missing")));
        // After a failed load the name is already the requested one and the image is blank, but
        // the clip is still the last good one.
        Assert.Equal((LongClip, "missing", null), (video.clip!.Name, video.clipName, video.image.Texture));

        // Without the player's own asset, PlayVideo yields false instead of throwing.
        AssetStore.Replace(RyxVideoPlayer.ADDRESS_KEY, null);
        Assert.False(game.Finish(RyxVideoPlayer.PlayVideo(video.clip)));
    }
}
