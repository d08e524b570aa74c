/*
 * Checks the smaller widgets: the frame rate meter, the dotted curve, the scrolling level list and
 * the combo, pocket and particle effects. Each test wires a component by code, on bare scene
 * objects where it needs its own, then steps time or calls it directly and reads back meshes,
 * rows, sounds or events. Levels and ListView supply the models and a ready list for the list
 * tests.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Framework.UI;

public sealed class WidgetTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.WithStage();

    /// <summary>
    /// Sorted by number, because the order in which rows are found says nothing about their place
    /// in the list.
    /// </summary>
    private static int[] ShownRows => [.. Scene.FindAll<MapLevelItem>().Select(row => int.Parse(row.label.Text)).Order()];

    public void Dispose() => game.Dispose();

    /// <summary>
    /// At 256 frames a second the label stops at 99 and no interval is sampled, so the average
    /// stays NaN. A rate of 2 reads as 3 in both.
    /// </summary>
    [Theory]
    [InlineData(32, 32, "32"), InlineData(2, 3, "03"), InlineData(256, double.NaN, "99")]
    public void The_meter_averages_the_intervals_that_it_may_sample(int framesASecond, double mean, string label)
    {
        var meter = Scene.Find<FPSGUI>()!;
        // The rates are powers of two, so 1.0 / framesASecond is exact and the frames add up to
        // whole seconds.
        void Play(int seconds) =>
            Enumerable.Range(0, framesASecond * seconds).ToList().ForEach(_ => game.StepBy(1.0 / framesASecond));
        FPSGUI.StartSaveFps();
        Play(2);
        // Starting again throws away the two seconds sampled so far, so the average is NaN until
        // new frames come in.
        FPSGUI.StartSaveFps();
        Assert.Equal(double.NaN, FPSGUI.GetAveFps());

        Play(3);
        FPSGUI.StopSaveFps();
        // Time that passes after the stop must not change the saved average.
        game.StepSeconds(2);

        Assert.Equal((mean, label), (FPSGUI.GetAveFps(), meter.sFPS));
    }

    /// <summary>
    /// A length of 200 holds 200 / 10 - 1 = 19 dots. A fill of 0.26 takes 19 * 0.26 = 4.94 of them,
    /// which counts as 5, and a length of 9 has room for none.
    /// </summary>
    [Theory]
    [InlineData(200, 1, 19), InlineData(200, 0.26f, 5), InlineData(9, 1, 0)]
    public void A_dotted_curve_draws_its_filled_share_of_a_dot_every_ten_units(float length, float fill, int dots)
    {
        var line = new SceneObject().Add(new BezierImage { startPosX = -1, endPosX = 1, FillAmount = fill });
        line.Rect.Size = new Vector2(length, 50);
        // Each dot is a quad of two triangles, hence 6 indices.
        Assert.Equal(6 * dots, line.Mesh.Indices.Count);

        line.width = 10;

        Assert.All(line.Mesh.Vertices.Chunk(4).Index(), dot =>
        {
            // Dot centres lie 200 / 19 apart, and width reaches to either side of them, so a width
            // of 10 draws a square of 20. The first corner of dot 0 is at -100 + 10.53 - 10 =
            // -99.47.
            Assert.Equal(-100 + (dot.Index + 1) * 200f / 19 - 10, dot.Item[0].Position.X, 0.01f);
            Assert.Equal(20, dot.Item[2].Position.Y - dot.Item[0].Position.Y, 0.01f);
        });
    }

    [Theory]
    [InlineData(0, 1, 6), InlineData(50, 1, 6), InlineData(250, 3, 8)]
    public void A_list_shows_the_rows_whose_anchor_is_in_view(float scrolled, int first, int last)
    {
        var view = ListView(600);
        view.listController!.SetItems(Levels(0, 800));

        view.Content.AnchoredPosition = new Vector2(0, scrolled);
        // Called by hand because no frame is stepped after the scroll.
        view.listController.UpdateList();

        Assert.Equal(Enumerable.Range(first, last - first + 1), ShownRows);
        // Rows are 100 high, so 800 of them make a content of 80,000, yet only 20 renderers exist
        // and are reused for whichever rows are in view.
        Assert.Equal((20, 80_000f), (view.Content.Object.Children.Count, view.Content.Height));
    }

    [Fact]
    public void A_list_replaces_its_rows_and_makes_more_renderers_only_when_it_runs_out()
    {
        var view = ListView(300);
        view.listController!.SetItems(Levels(0, 800));
        view.listController.SetItems(Levels(100, 21));
        Assert.Equal([101, 102, 103], ShownRows);

        view.listController.AddItem(Levels(121, 1).Single());
        // The list now holds 22 items and a height of 2100 shows 21 rows, one more than the 20
        // renderers made at first. The step lets the list notice its new height.
        view.Rect.Height = 2100;
        game.Step();

        Assert.Equal(Enumerable.Range(101, 21), ShownRows);
        Assert.Equal(21, view.Content.Object.Children.Count);
    }

    [Fact]
    public void A_list_with_a_template_that_is_no_row_stays_empty()
    {
        // The unusable template is reported as an error, which would otherwise fail the test
        // before its own checks.
        game.FailOnException = false;
        var view = ListView(600, () => new SceneObject());
        view.listController!.SetItems(Levels(0, 5));

        Assert.Empty(view.Content.Object.Children);
        Assert.True(game.HasLogged("itemRenderer must extend form ListItemRendererBase"));
    }

    /// <summary>
    /// The clip is the one at index count, held to the last: 1 plays combo_2, and 2, 3 and 4 all
    /// play combo_3. Sparks start at a count of 3 and confetti at 4.
    /// </summary>
    [Theory]
    [InlineData(2, false, false, "combo_3"), InlineData(3, true, false, "combo_3"), InlineData(4, true, true, "combo_3")]
    [InlineData(1, false, false, "combo_2")]
    public void A_combo_grows_with_its_count_and_its_clip_reports_the_end(int count, bool spark, bool confetti, string sound)
    {
        // The node starts inactive, so live sparks prove that PlayComboFx switched it on. The
        // clip's event after one second then calls the trigger, whose Disable action switches it
        // off.
        var node = new SceneObject { Active = false };
        var trigger = node.Add(new AnimationTrigger { triggerType = AnimationActionType.Disable });
        var combo = node.Add(new ComboEffect
        {
            animator = node.Add(new ClipPlayer(new Clip(ComboEffect.ClipName, 1).Event(1, "end", trigger.OnAnimationTrigger))),
            audioClips = [.. new[] { 1, 2, 3 }.Select(number => AssetStore.Get<SoundClip>($"combo_{number}"))],
            label = node.Add<Label>(),
            spark = new SceneObject("", node).Add<ParticleEmitter>(),
            confetti = new SceneObject("", node).Add<ParticleEmitter>(),
        });

        combo.PlayComboFx(count);
        Assert.Equal(($"{count}", spark, confetti), (combo.label.Text, combo.spark.IsLive, combo.confetti.IsLive));
        Assert.Equal([sound], game.Sounds);

        game.StepSeconds(1);
        Assert.False(node.Active);
    }

    [Fact]
    public void A_pocket_burst_tints_only_its_own_copy_of_a_gradient()
    {
        var shared = new Gradient((0, Color.White), (1, Color.White));
        var emitter = new SceneObject().Add(new ParticleEmitter { ColorOverLife = shared, PlayOnEnable = false });

        emitter.Object.Add(new PocketEffect { ps = emitter, psMain = emitter }).PlayFxWithColor(Color.Black);

        // The emitter has to end up with a gradient of its own, since a change to the shared one
        // would tint every other user of it.
        Assert.Equal((true, Color.Black, Color.White), (emitter.IsPlaying, emitter.ColorOverLife!.At(1), shared.At(1)));
    }

    [Fact]
    public void Flying_particles_follow_a_second_burst_to_its_target_and_then_remove_their_object()
    {
        var node = new SceneObject("", UIRoot.Instance.panelLayer);
        var target = new SceneObject("", node);
        var emitter = node.Add(new ParticleEmitter { Rate = 20, PlayOnEnable = false, Trigger = (target, 0.1f, true) });
        var fly = node.Add(new ParticleFlyToTarget { target = target });
        var (arrivals, completions) = (0, 0);
        fly.OnParticleEnter += () => arrivals++;
        fly.OnParticleFlyComplete += () => completions++;

        fly.burst(10, Vector3.Zero, new Vector3(3, 0, 0));
        game.Step(2);
        // Arrives while the first burst is still being emitted, as 10 particles at a rate of 20
        // take half a second. It moves the target but its 99 is not added, so 10 arrive and
        // completion is reported once.
        fly.burst(99, Vector3.Zero, new Vector3(0, 5, 0));
        game.StepUntil(() => !emitter.IsPlaying);
        Assert.Equal((10, 1), (arrivals, completions));

        // The object outlives the emitter by about a second: it is there after 0.9 and gone after
        // 1.1.
        game.StepSeconds(0.9);
        Assert.True(fly.IsAlive());
        game.StepSeconds(0.2);
        Assert.False(fly.IsAlive());
    }

    /// <summary>
    /// The index counts from 0 and the row label from 1, so Levels(100, 21) shows up as 101 to 121.
    /// </summary>
    private static IEnumerable<MapLevelModel> Levels(int first, int count) =>
        Enumerable.Range(first, count).Select(index => new MapLevelModel(index, LevelUnlockType.Lock, 3));

    private static MapScrollListView ListView(float height, Func<ISceneNode>? row = null)
    {
        var node = new SceneObject();
        node.Rect.Size = new Vector2(400, height);
        var content = new SceneObject("Content", node).Rect;
        // UnitY is the top left corner. With pivot and anchor both there, a positive y moves the
        // content up, which is scrolling down the list.
        content.SetAnchor(content.Pivot = Vector2.UnitY);
        var view = node.Add(new MapScrollListView { Content = content, itemRenderer = new Template(row ?? Row) });
        // Comes after the content and the template are set; the tests use listController only from
        // here on.
        view.InitList();
        return view;

        static MapLevelItem Row()
        {
            var top = new SceneObject();
            return top.Add(new MapLevelItem { label = top.Add<Label>() });
        }
    }
}
