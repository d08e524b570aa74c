/*
 * Checks small presentation helpers by stepping frames and reading what they leave on scene
 * objects: skeleton playback, number and fill tweens, rotation and the layout refresher. Each test
 * builds its own nodes in a game without a stage.
 */
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Presentation;

public sealed class HelperTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_skeleton_plays_backwards_from_its_end_and_knows_its_lengths()
    {
        var arm = new SceneObject();
        var skeleton =
            arm.Add(new ClipPlayer(new Clip("lift", 0.5f).Y(arm, (0, 0), (0.5f, 2)), new Clip("wave", 1).X(arm, (0, 0), (1, 1))));
        SkeletonAnimUtil.PlaySkeletonAnim(skeleton, "wave", isLoop: true, trackId: 1);
        game.StepSeconds(0.3);

        SkeletonAnimUtil.PlayBackSkeletonAnim(skeleton, "lift");
        // Read before a frame has run: the end pose of the lift is set at once, and the x that the
        // looping wave had moved is back at 0.
        Assert.Equal(new Vector3(0, 2, 0), arm.LocalPosition);
        game.StepSeconds(0.5);

        Assert.Equal((Vector3.Zero, false), (arm.LocalPosition, skeleton.IsPlaying));
        Assert.Equal((0.5f, 0f), (SkeletonAnimUtil.GetAniTime(skeleton, "lift"), SkeletonAnimUtil.GetAniTime(skeleton, "none")));
    }

    [Fact]
    public void Numbers_fills_and_spinners_move_with_the_frames()
    {
        var node = new SceneObject().Add(new AutoRotate { rotateSpeed = new(0, 0, 2) }).Object;
        var (label, image) = (node.Add<Label>(), node.Add<Image>());
        TweenerUtil.NumTextTweener(label, 0, 1234, 1);
        TweenerUtil.NumImageFillTweener(image, 1, 0, 2).Eased(Ease.Linear);

        game.StepSeconds(1);

        Assert.Equal($"{1234:N0}", label.Text);
        Assert.Equal(0.5f, image.FillAmount, 3);
        // A speed of 2 means 2 degrees for each sixtieth of a second, so 120 after one second.
        Assert.Equal(120, node.Angle, 1);
    }

    [Fact]
    public void A_refresher_lays_out_once_after_its_delay_and_ahead_of_the_frames_own_layout()
    {
        var cell = Kit.Space(10, 10);
        var row = Kit.Row(cell);
        new SceneObject().Add<Canvas>().With(Kit.Group(row).Having(new LayoutRefresher { delayFrame = 3 }));
        var bare = new SceneObject().Having(new LayoutRefresher());

        // Widens the cell and looks at the end of the frame, ahead of the regular layout, so the
        // row has followed only if the refresher acted.
        async Flow<bool> IsLaidOutBeforeTheFrameEnds()
        {
            cell.Rect.Width += 10;
            await Wait.EndOfFrame();
            return row.Rect.Width == cell.Rect.Width;
        }

        // Three frames are waited out and the fourth is laid out. Frames 5 and 6 show that it
        // happens only once.
        Assert.Equal([4], Enumerable.Range(1, 6).Where(_ => game.Finish(IsLaidOutBeforeTheFrameEnds())));
        Assert.False(bare.HasRect);
    }
}
