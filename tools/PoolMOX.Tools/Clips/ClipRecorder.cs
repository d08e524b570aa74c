/*
 * Turns a ConditionDemo into the bytes of an animated WebP by playing its shots in a headless
 * battle. Record hides the interface, frames the table, films each shot, checks that the condition
 * is met, adds a star and encodes. Pictures gather in one list as the game is stepped, and the
 * game moves on by those steps, so the film's speed depends on how many frames pass between
 * pictures. The recorder owns both the game and the pictures until it is disposed.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI;
using SkiaSharp;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Tools.Clips;

/// <summary>Plays a demonstration in a real battle, and films the top end of the table.</summary>
public sealed class ClipRecorder : IDisposable
{
    /// <summary>
    /// The width is that of the whole screen picture; the height follows from the video player's
    /// proportions, and the rest is cropped away.
    /// </summary>
    private const int Width = 600, Height = Width * RyxVideoPlayer.Height / RyxVideoPlayer.Width;
    private const int GameFramesPerPicture = 2;
    private const float Quality = 70;
    private const float ViewWidth = 15.8f, ViewMiddle = 9.5f;
    private const float AimSeconds = 0.6f, PullSeconds = 0.35f, StarSeconds = 1.2f;

    /// <summary>Balls that creep slower than this are not worth watching, and the film runs faster.</summary>
    private const float DullSpeed = 1.2f;
    /// <summary>
    /// Multiplies the game frames between two pictures, 2 × 4 = 8, while a picture is shown for as
    /// long as ever.
    /// </summary>
    private const int DullSpeedUp = 4;

    private readonly ConditionDemo demo;
    private readonly HeadlessGame game;
    private readonly List<SKBitmap> pictures = [];

    private ClipRecorder(ConditionDemo demo) => (this.demo, game) = (demo, HeadlessGame.InBattle(demo.Map));

    /// <summary>
    /// Looks at condition 0, the one that the demo's map has.
    /// </summary>
    private bool IsMet => game.Battle.conditionSystem.CheckFinished(0);

    /// <summary>The clip as animated WebP. It throws when the shots do not meet the condition.</summary>
    public static byte[] Record(ConditionDemo demo)
    {
        using var recorder = new ClipRecorder(demo);
        recorder.SetStage();
        Array.ForEach(demo.Shots, recorder.FilmShot);
        if (!recorder.IsMet)
            throw new InvalidOperationException($"The shots of {demo.Type} do not meet it.");
        recorder.FilmStar();
        return recorder.Encode();
    }

    public void Dispose()
    {
        pictures.ForEach(picture => picture.Dispose());
        game.Dispose();
    }

    // A clip serves every language, so the interface and its words stay out of it.
    private void SetStage()
    {
        UIRoot.Instance.panelLayer.GetOrAdd<FadeGroup>().Alpha = 0;
        UIRoot.Instance.popupLayer.GetOrAdd<FadeGroup>().Alpha = 0;
        game.TableScene.poolItemContainer.Active = false;
        // Half the height that makes the view 15.8 wide: at an aspect of 0.5625 it is 15.8 /
        // 0.5625 / 2, about 14.
        CameraManager.main.HalfHeight = ViewWidth / CameraManager.main.Aspect / 2;
        CameraManager.Instance.SetCameraPos(new(0, ViewMiddle, 0));

        if (demo.Condition.pocketBallList is [var ballId, ..])
            Mark(game.Ball(ballId).Object, 2);
        if (demo.Condition.pocketId >= 0)
            Mark(game.TableScene.table.pockets[demo.Condition.pocketId].Object, 2.9f);
    }

    /// <summary>Rings the ball or pocket that the condition names, for as long as that is in sight.</summary>
    private static void Mark(SceneObject named, float diameter)
    {
        var ring = AssetStore.Get<Sprite>("fx_ring");
        var mark = new SceneObject("Mark") { LocalScale = new(diameter * Canvas.UnitsPerWorldUnit / ring.Size.X) };
        mark.Add(new SpriteRenderer { Sprite = ring, Color = Theme.Gold, Order = TableOrder.Marker });
        Follow().Forget();

        async Flow Follow()
        {
            // The loop ends when a ball goes into a hole. A pocket has no BallBase, so its ring
            // stays for the whole film.
            for (; named.Get<BallBase>() is not { state: BallState.IntoHole }; await Wait.EndOfFrame())
                mark.Position = named.Position;
            mark.Active = false;
        }
    }

    private void FilmShot(DemoShot shot)
    {
        // Worked out now rather than in advance, since an earlier shot has moved the balls.
        var direction = shot.DirectionIn(game);
        game.Aim(direction, 0, shot.Spin);
        game.Step();
        Film(AimSeconds);
        // Sends the power as a drag on the slider would, so the pull is seen on film before the
        // strike.
        Tween.Value(0, shot.Power, PullSeconds,
            power => EventBus.Dispatch(EventBusConstant.UIBattlePowerChange, UITouchState.TouchMove, power));
        Film(PullSeconds);

        // Read before the strike: a changed id shows that the next shot's turn has come, which
        // ends the loop below, as does a win.
        var shootId = game.Battle.currentShootId;
        game.Strike(direction, shot.Power, shot.Spin);
        Film(AimSeconds);
        while (!game.Battle.IsWon && game.Battle.currentShootId == shootId)
        {
            // Slow balls alone are not enough; a pocket's effect still playing keeps the film at
            // normal speed.
            var isDull = game.TableScene.liveBalls.TrueForAll(ball => ball.body.Velocity.Length() < DullSpeed)
                && !Scene.FindAll<PocketEffect>().Any(effect => effect.ps.IsPlaying);
            TakePicture(thenStep: GameFramesPerPicture * (isDull ? DullSpeedUp : 1));
        }
    }

    /// <summary>
    /// Called after the condition has been checked, so a film with a star is one whose shots met
    /// it.
    /// </summary>
    private void FilmStar()
    {
        game.Cue.HideCue(true);
        game.Step();
        var star = Group(Glow(380), StarBurst(200), Icon("icon_star", 170));
        UIRoot.Instance.uiCanvas.With(star.Scaled(0));
        star.ScaleTo(1, 0.35f).Eased(Ease.OutBack);
        Film(StarSeconds);
    }

    private void Film(float seconds)
    {
        // With 60 frames a second, 0.6 s is 36 game frames and so 18 pictures.
        for (var frame = 0; frame < seconds * Host.FramesPerSecond; frame += GameFramesPerPicture)
            TakePicture(thenStep: GameFramesPerPicture);
    }

    private void TakePicture(int thenStep)
    {
        // The picture is taken before the step, so it shows the state that the caller has just set
        // up.
        using var screen = game.TakePicture(Width);
        using var middle = new SKBitmap();
        screen.Bitmap.ExtractSubset(middle, SKRectI.Create(0, (screen.Bitmap.Height - Height) / 2, Width, Height));
        // The subset shares its pixels with the screen's bitmap, which is disposed on return, so
        // the list needs a copy of its own.
        pictures.Add(middle.Copy());
        game.Step(thenStep);
    }

    private byte[] Encode()
    {
        // One duration for every picture, which is what makes a longer step between two pictures
        // look faster.
        var duration = TimeSpan.FromSeconds(GameFramesPerPicture / (double)Host.FramesPerSecond);
        var frames = pictures.ConvertAll(picture => new SKWebpEncoderFrame(picture, duration));
        using var file = SKWebpEncoder.EncodeAnimated(frames.ToArray(), new(SKWebpEncoderCompression.Lossy, Quality));
        return file?.ToArray() ?? throw new InvalidOperationException($"The clip of {demo.Type} cannot be encoded.");
    }
}
