using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Game.UI.Home;
using PoolMOX.Game.UI.Settlement;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Composition;

/// <summary>
/// Draws a sample of each kind of thing, one a frame, where it isn't seen: behind the start-up view, over home on a build's first
/// run, or in the runs that draw ahead. A graphics driver compiles a program for every new kind, which would otherwise stall the
/// first dialog or the first shot.
/// </summary>
public static class Rehearsal
{
    /// <summary>How many shares of the samples other runs of the program may draw ahead, each in a hidden window.</summary>
    public const int Shares = 3;

    // How long the rack stands once its battle can be played: the fade, the aim's first showing and a few of its pulses.
    // Then the offer's buttons coming back after its replay, and the boss's win screen with its stars, chest and coins.
    private const double RackSeconds = 3, ButtonsSeconds = 1, WinSeconds = 6;

    private const float Size = 200, RaysSize = 700, Tilt = 30, Rounding = 24;

    // What home draws first that the start-up view doesn't: drawn behind the view on every run, also while other runs draw
    // the rest ahead. Left to home, a map's dotted line stalled its first frame on a build's first run.
    private static readonly Func<ISceneNode>[] HomeSamples = [MapLine];

    // A tint, a fade, a turn and a mask each make another kind of what they are put on.
    private static readonly Func<ISceneNode>[] Samples =
    [
        () => Board(Size, Size),
        () => Ribbon(Text("0", Theme.Title), Theme.Danger),
        () => Star().Tinted(Color.White.WithAlpha(0.5f)),
        () => Well(Size, Size).Tinted(Theme.Gold),
        () => Well(Size, Size).Shining(),
        () => Masked(Star()),
        () => Masked(Glow(Size)),
        () => Masked(Rays(RaysSize).Turned(Tilt)),
        () => StarProgress.Template().Set(dial => dial.progressImage.FillAmount = 0.1f),
        () => Ball(),
        () => Ball().Having(new FadeGroup { Tint = Theme.Gold }),
        .. AimLines(new(0, 3, 0)),
        .. AimLines(new(3, 3, 0)),
        StillThroughWindow,
    ];

    /// <summary>
    /// Draws home's samples behind the start-up view, and then the others: there too, or, while other runs draw them ahead,
    /// behind home while it stands, and without the stills, which those runs take. Drawn behind the start-up view there, they
    /// were compiled a second time in the frames that bring home up; taken over home, a still draws home's own interface into
    /// a picture, which nothing else does. A player who leaves home first meets the rest in the battle, which the runs drawn
    /// ahead have made ready, rather than on the way there, where they stalled frames for 60-80 ms.
    /// </summary>
    internal static async Flow Play()
    {
        await Play(HomeSamples, still: false);
        if (!Host.Current.Options.OthersDrawAhead)
        {
            await Play(Samples, still: true);
            return;
        }
        await Wait.Until(HomeStands);
        await Play(Samples, still: false, HomeStands);
    }

    /// <summary>Builds a bare stage, on which the samples can be drawn in a process of their own.</summary>
    public static void BuildStage() => Scene.Load(nameof(Rehearsal), () => GameStage.Build());

    /// <summary>
    /// Draws every <paramref name="of"/>-th sample, from the one numbered <paramref name="share"/>. A driver that keeps what
    /// it compiles in a cache on disk then finds those programs there when the game's own rehearsal comes to them, so that
    /// the compiling can be spread over several processes.
    /// </summary>
    public static Flow PlayShare(int share, int of) => Play(Samples.Where((_, index) => index % of == share), still: true);

    /// <summary>
    /// Plays the opening of a normal battle, a full rack with the battle's own panel, as a process of its own may before the
    /// player's first battle.
    /// </summary>
    public static async Flow PlayRack()
    {
        Scene.Load(nameof(Rehearsal), () => GameTest.BuildScene(mapText: null));
        await Wait.Until(() => Scene.Find<BattlePanel>() is not null);
        await Wait.Seconds(RackSeconds);
    }

    /// <summary>
    /// Plays the first boss's battle as a player first meets it, with <paramref name="host"/>'s clicks: its trick shot's offer,
    /// the replay that the offer gives for free, and the win screen as a win with all stars opens it, so that a process of its
    /// own can draw all of that before the player's first boss.
    /// </summary>
    public static async Flow PlayBoss(HeadlessHost host)
    {
        await CodeRehearsal.PlayBattle();
        var offer = Scene.Find<OneShotClearView>() ?? throw new InvalidOperationException("The boss offered no trick shot.");
        var replays = OneShotClearSystem.instance!;
        host.Click(host.ScreenPositionOf(offer.adBtn));
        await Wait.Until(() => replays.isPlaying);
        await Wait.Until(() => !replays.isPlaying);
        await Wait.Seconds(ButtonsSeconds);
        host.Click(host.ScreenPositionOf(offer.closeBtn));
        await Wait.Until(() => offer.IsDestroyed);

        var battle = (BattleNormalBase)BattleFactory.currentBattle!;
        var map = battle.currentMapInfo;
        var won = new MapLevelModel(map.index, LevelUnlockType.Stars, WinPayout.BossStars) { BattleType = map.type };
        var before = new MapLevelModel(map.index, LevelUnlockType.None, 0) { BattleType = map.type };
        await GameManager.Instance.GoSettlement(battle, won, before);
        if (Scene.Find<SettlementViewBase>() is null)
            throw new InvalidOperationException("The boss's win screen did not open.");
        await Wait.Seconds(WinSeconds);
    }

    private static async Flow Play(IEnumerable<Func<ISceneNode>> samples, bool still, Func<bool>? whileTrue = null)
    {
        if (!Renderer.HasGpu)
            return;
        var wings = (still ? Layer(BlurredStill()) : Layer()).Named(nameof(Rehearsal));
        wings.SetParent(UIRoot.Instance.uiCanvas.Object);
        wings.SiblingIndex = 0;
        foreach (var build in samples.TakeWhile(_ => whileTrue?.Invoke() ?? true))
        {
            var sample = build().Object;
            wings.With(sample);
            await Wait.Frame();
            sample.Destroy();
        }
        wings.Destroy();
    }

    // Home takes input, with no screen growing over it and no fade under way.
    private static bool HomeStands() => Scene.Find<HomeView>() is { TakesInput: true } && !UIController.Instance.IsOpening
        && !UIRoot.Instance.blackOverLayer.Object.Active;

    private static Image Star() => Icon("fx_star", Size);

    private static BezierImage MapLine() => MapLines.Line(MapPageLayout.LevelLines[0], MapLines.DotRadius)
        .Set(line => line.Sprite = AssetStore.Get<Sprite>(MapLines.LitDot));

    // The trick shot's offer shows a still of the screen, the interface too, through both of its blurs. Drawn into a picture
    // rather than the window, every kind takes another program, so the still is taken of each sample.
    private static SceneObject BlurredStill()
    {
        var still = RenderTexture.ForScreen();
        var camera = Group()
            .Add(new Camera { Shows = Stage.World, Target = still, PostProcessing = true, Stack = { CameraManager.UICamera } })
            .Having(new GaussianBlur { shader = GaussianBlur.SevenSamples })
            .Having(new PostVolume(new DepthOfField().Override(OneShotClearView.FocalLength)));
        var view = Space(Size, Size).Set(space => space.Add<TextureView>().Texture = still);
        return Layer(camera, view).Having(new Releasing(still));
    }

    // The offer's own still is drawn with the interface in the window, and copied from there with a program that the driver
    // compiles anew in every process.
    private static SceneObject StillThroughWindow()
    {
        var still = RenderTexture.ForScreen();
        var camera = new Camera { Shows = Stage.World, Background = Theme.Night, Target = still, StacksInWindow = true };
        camera.Stack.Add(CameraManager.UICamera);
        return Group().Having(camera).Having(new Releasing(still));
    }

    /// <summary>Gives a picture's memory back when its sample goes.</summary>
    private sealed class Releasing(RenderTexture texture) : Component
    {
        protected override void OnDestroy() => texture.Release();
    }

    private static SceneObject Masked(Image content) =>
        Space(Size / 2, Size / 2).Having(new Mask { CornerRadius = Rounding }).With(content);

    private static SceneObject Ball() => Group().Scaled(Size).Set(holder => TableLook.AddBall(holder, id: 1));

    private static Func<ISceneNode>[] AimLines(Vector3 to) =>
        [() => AimLine(to, Color.White, endAlpha: 1), () => AimLine(to, Color.White, 0), () => AimLine(to, Theme.Gold, 0)];

    private static LineRenderer AimLine(Vector3 to, Color color, float endAlpha) => TableLook.AddAimLine(Group()).Set(line =>
    {
        line.Points.AddRange([Vector3.Zero, to]);
        (line.Color, line.EndAlpha) = (color, endAlpha);
    });
}
