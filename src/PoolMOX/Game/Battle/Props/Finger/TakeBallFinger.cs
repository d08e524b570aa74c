/*
 * Moves one ball with an animated finger, as a single sequence of tweens. TakeAway and TakeBack
 * both fetch the finger through CreateFinger, build their sequence from Move steps, and hand it to
 * Play, which waits for it, calls onComplete and removes the finger. Carry runs on each update of
 * a dragging step, so the ball follows the finger and has no tween of its own. With null data both
 * return at once, without calling onComplete.
 */
using PoolMOX.Framework.Pool;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;

namespace PoolMOX.Game.Battle;

/// <summary>One motion of the big finger: it takes a ball off the table, or brings one back.</summary>
public sealed partial class TakeBallFinger(TakeBallFingerData? data, Action? onComplete)
{
    public const string EFFECT_TAKE_AWAY_BALL = "FX_GrabBallFinger";

    /// <summary>The depth at which the finger moves, in front of the table.</summary>
    private const float Z_INDEX = -2;

    /// <summary>Seconds of travel for each table unit.</summary>
    private const float moveSpeed = 0.07f;

    private const Ease moveEase = Ease.OutQuad;
    private const float LongestMoveSeconds = 0.75f, GrowSeconds = 0.5f, FullScale = 2.5f;
    private const float PixelsBeyondEdge = 100, ScreenWidthsWithoutCamera = 0.7f;
    private const int ForwardTrack = 0, BackwardTrack = 2;

    private static readonly string Idle = FingerAnimEnumHelper.GetName(FingerAnimEnum.IDLE);
    private static readonly string Down = FingerAnimEnumHelper.GetName(FingerAnimEnum.DOWN);

    /// <summary>
    /// Set by CreateFinger, which has to finish before anything else here touches the finger.
    /// </summary>
    private SceneObject fingerTrans = null!;
    private ClipPlayer fingerAnim = null!;
    private Sequence? aniSequence;

    public static Vector3 GetBallPos(BallBase ball) => ball.Object.Position with { Z = Z_INDEX };

    /// <summary>The point beyond the nearer side of the screen, level with the ball.</summary>
    public static Vector3 GetOutPos(BallBase ball)
    {
        var at = ball.Object.Position;
        // With no camera manager, the side follows the sign of the ball's X rather than its place
        // on the screen.
        if (CameraManager.Instance is null)
            return new((at.X < 0 ? -1 : 1) * ScreenWidthsWithoutCamera * Screen.Width, at.Y, Z_INDEX);
        var camera = CameraManager.main;
        // On a screen 1920 pixels wide, a ball at pixel 500 leaves towards -100, and one at
        // exactly 960 towards 2020. Only X is taken from the converted point.
        var screenX = camera.WorldToScreen(at).X < Screen.Width / 2f ? -PixelsBeyondEdge : Screen.Width + PixelsBeyondEdge;
        return new(camera.ScreenToWorld(new(screenX, 0)).X, at.Y, Z_INDEX);
    }

    /// <summary>Grows, glides to the ball, grips it and drags it away.</summary>
    public async Flow TakeAway()
    {
        if (data is null)
            return;
        await CreateFinger();
        // The finger takes the end point's depth at once, so it already grows in front of the
        // table.
        fingerTrans.Position = data.createPos with { Z = data.endPos.Z };
        SkeletonAnimUtil.PlaySkeletonAnim(fingerAnim, Idle, false, ForwardTrack);
        aniSequence = new Sequence(fingerTrans)
            .Append(fingerTrans.ScaleTo(FullScale, GrowSeconds))
            .Append(Move(fingerTrans.Position, data.startPos))
            .AppendCall(() => SkeletonAnimUtil.PlaySkeletonAnim(fingerAnim, Down, false, ForwardTrack))
            .AppendPause(SkeletonAnimUtil.GetAniTime(fingerAnim, Down))
            .Append(Move(data.startPos, data.endPos).OnUpdate(() => Carry(data.ball)));
        await Play(aniSequence);
    }

    /// <summary>Carries the ball from where it lies to its place on the table, and lets go.</summary>
    public async Flow TakeBack(float speed)
    {
        if (data is null)
            return;
        // Read before the wait for the finger, and used for both its position and the length of
        // the glide.
        var lying = data.ball.Object.Position;
        await CreateFinger();
        // CreateFinger leaves the scale at zero for TakeAway to grow from; there is no growing
        // step here, so full size is set directly.
        fingerTrans.LocalScale = new(FullScale);
        fingerTrans.Position = lying with { Z = data.startPos.Z };
        // Speed divides the times and must be above zero: at 2, the 0.3 s grip clip gets a pause
        // of 0.15 s.
        aniSequence = new Sequence(fingerTrans)
            .Append(Move(lying, data.startPos, speed).OnUpdate(() => Carry(data.ball)))
            .AppendCall(() => SkeletonAnimUtil.PlayBackSkeletonAnim(fingerAnim, Down, false, speed, BackwardTrack))
            .AppendPause(SkeletonAnimUtil.GetAniTime(fingerAnim, Down) / speed);
        await Play(aniSequence);
    }

    /// <summary>
    /// A distance of 5 units takes 0.35 s; from about 10.7 units on, the cap of 0.75 s holds. Depth
    /// does not count.
    /// </summary>
    private static float GetMoveTime(Vector2 start, Vector2 end) =>
        Math.Min(Vector2.Distance(start, end) * moveSpeed, LongestMoveSeconds);

    private async Flow CreateFinger()
    {
        fingerTrans = await PoolManager.Default.Retain(EFFECT_TAKE_AWAY_BALL);
        fingerTrans.SetParent(null);
        (fingerTrans.LocalRotation, fingerTrans.LocalScale, fingerTrans.Active) = (Quaternion.Identity, Vector3.Zero, true);
        fingerAnim = fingerTrans.Require<ClipPlayer>();
    }

    private Tween Move(Vector3 from, Vector3 to, float speed = 1) =>
        fingerTrans.MoveTo(to, GetMoveTime(from.XY(), to.XY()) / speed).Eased(moveEase);

    /// <summary>
    /// The ball stays on the table's plane, Z 0, while the finger keeps its own depth. If the ball
    /// is gone, the finger finishes its way alone.
    /// </summary>
    private void Carry(BallBase ball)
    {
        if (ball.IsAlive())
            ball.Object.Position = fingerTrans.Position with { Z = 0 };
    }

    private async Flow Play(Sequence motion)
    {
        // onComplete runs while the finger still exists; it is removed only afterwards.
        await motion;
        onComplete?.Invoke();
        Remove();
    }

    private void Remove()
    {
        aniSequence?.Kill();
        fingerTrans.Destroy();
    }
}
