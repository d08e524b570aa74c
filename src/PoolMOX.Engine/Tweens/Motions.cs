/*
 * Builds tweens by giving Tween.Of a reader for the start value and a setter that receives that
 * start and the eased share t. The reader runs when the tween begins, not when the method is
 * called, so a delayed move starts from where the node stands by then. InWorld, InParent and
 * Scaling bind world position, local position and local scale, and the methods built on them
 * supply only the formula from start and t to the new value.
 */
namespace PoolMOX.Engine.Tweens;

/// <summary>Something that can be faded.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}

/// <summary>The ready-made tweens. All but the fade have the node's scene object as their target.</summary>
public static class Motions
{
    /// <summary>
    /// Fades are registered under the faded thing itself, so they have to be killed through that.
    /// </summary>
    public static void KillTweens(this ISceneNode node, bool complete = false) => Tween.Kill(node.Object, complete);

    public static Tween FadeTo(this IFadeable target, float alpha, float duration) =>
        Tween.Of(target, duration, () => target.Alpha, (from, t) => target.Alpha = Scalar.Mix(from, alpha, t));

    public static Tween MoveTo(this ISceneNode node, Vector3 position, float duration) =>
        InWorld(node, duration, (from, t) => Mix(from, position, t));

    public static Tween MoveLocalTo(this ISceneNode node, Vector3 position, float duration) =>
        InParent(node, duration, (from, t) => Mix(from, position, t));

    /// <summary>
    /// Y and Z are read afresh at each step and only X comes from the start value, so a
    /// MoveLocalYTo can run on the same node at the same time.
    /// </summary>
    public static Tween MoveLocalXTo(this ISceneNode node, float x, float duration) =>
        InParent(node, duration, (from, t) => node.Object.LocalPosition with { X = Scalar.Mix(from.X, x, t) });

    public static Tween MoveLocalYTo(this ISceneNode node, float y, float duration) =>
        InParent(node, duration, (from, t) => node.Object.LocalPosition with { Y = Scalar.Mix(from.Y, y, t) });

    public static Tween MoveAnchoredTo(this ISceneNode node, Vector2 position, float duration)
    {
        var rect = node.Object.Rect;
        return Tween.Of(node.Object, duration, () => rect.AnchoredPosition,
            (from, t) => rect.AnchoredPosition = from * (1 - t) + position * t);
    }

    /// <summary>Moves from where it stands through the world points, along straight segments at an even speed.</summary>
    public static Tween MoveThrough(this ISceneNode node, IReadOnlyList<Vector3> points, float duration) =>
        InWorld(node, duration, (from, t) => AlongPath(from, points, t));

    /// <summary>Hops to a world position, each hop rising by <paramref name="height"/> in y.</summary>
    public static Tween JumpTo(this ISceneNode node, Vector3 position, float height, int hops, float duration) =>
        InWorld(node, duration, (from, t) =>
        {
            // Share of the current hop. With 2 hops, t = 0.25 gives 0.5, where 4 * 0.5 * 0.5 = 1
            // puts the node at full height; t = 0.5 and t = 1 give 0, so each hop ends without any
            // lift.
            var hop = t * hops % 1;
            return Mix(from, position, t) + new Vector3(0, 4 * height * hop * (1 - hop), 0);
        });

    public static Tween ScaleTo(this ISceneNode node, float scale, float duration) => node.ScaleTo(new Vector3(scale), duration);

    public static Tween ScaleTo(this ISceneNode node, Vector3 scale, float duration) =>
        Scaling(node, duration, (from, t) => Mix(from, scale, t));

    /// <summary>Turns to local Euler angles, by as many degrees as they differ: 720 is two whole turns.</summary>
    public static Tween RotateTo(this ISceneNode node, Vector3 degrees, float duration) =>
        Tween.Of(node.Object, duration, () => node.Object.LocalRotation.ToEuler(),
            (from, t) => node.Object.LocalRotation = Vectors.FromEuler(Mix(from, degrees, t)));

    /// <summary>Springs out by <paramref name="amount"/> and swings back to the scale it had.</summary>
    public static Tween PunchScale(this ISceneNode node, Vector3 amount, float duration, int swings = 3) =>
        Scaling(node, duration, (from, t) => from + amount * Swing(t, swings)).Eased(Ease.Linear);

    /// <summary>Trembles around its local position, less and less.</summary>
    public static Tween Shake(this ISceneNode node, Vector2 strength, float duration, int swings = 10) =>
        InParent(node, duration, (from, t) =>
            from + new Vector3(strength * new Vector2(Swing(t, swings), Swing(t, swings + 3)), 0))
            .Eased(Ease.Linear);

    /// <summary>
    /// A sine that fades out, zero at both ends so that the value returns to its start. Each swing
    /// is half a wave: with 3, t = 1/6 gives about 0.83 and t = 0.5 gives -0.5.
    /// </summary>
    private static float Swing(float t, int swings) => MathF.Sin(t * swings * MathF.PI) * (1 - t);

    /// <summary>
    /// Weighting both ends makes t = 1 yield exactly the target, where adding a scaled difference
    /// could miss it by rounding.
    /// </summary>
    private static Vector3 Mix(Vector3 from, Vector3 to, float t) => from * (1 - t) + to * t;

    private static Tween InWorld(ISceneNode node, float duration, Func<Vector3, float, Vector3> at) =>
        Tween.Of(node.Object, duration, () => node.Object.Position, (from, t) => node.Object.Position = at(from, t));

    private static Tween InParent(ISceneNode node, float duration, Func<Vector3, float, Vector3> at) =>
        Tween.Of(node.Object, duration, () => node.Object.LocalPosition, (from, t) => node.Object.LocalPosition = at(from, t));

    private static Tween Scaling(ISceneNode node, float duration, Func<Vector3, float, Vector3> at) =>
        Tween.Of(node.Object, duration, () => node.Object.LocalScale, (from, t) => node.Object.LocalScale = at(from, t));

    /// <summary>
    /// Finds the point at a share of the whole path's length, so long segments take more time than
    /// short ones. From x = 0 through 1 and 4, share 0.5 leaves 2 of 4 units to walk: 1 uses up the
    /// first segment, and a third of the second ends at x = 2.
    /// </summary>
    private static Vector3 AlongPath(Vector3 start, IReadOnlyList<Vector3> points, float share)
    {
        var left = 0f;
        for (var i = 0; i < points.Count; i++)
            left += Vector3.Distance(i == 0 ? start : points[i - 1], points[i]);
        left *= share;

        var from = start;
        for (var i = 0; i < points.Count; from = points[i++])
        {
            var length = Vector3.Distance(from, points[i]);
            // At the full share the loop runs out and returns the last point itself, whatever
            // rounding did to the remaining length. Repeated points have length 0, which a
            // remainder of zero or more never falls below, so they aren't divided by.
            if (share < 1 && left < length)
                return Mix(from, points[i], left / length);
            left -= length;
        }
        // With no points this is still the start, so the node stays put.
        return from;
    }
}
