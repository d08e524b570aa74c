using PoolMOX.Engine.Tweens;

namespace PoolMOX.Engine.Animation;

/// <summary>
/// A keyframed animation, bound to the objects that it moves. Keys are written (time, value) or (time, value, ease).
/// </summary>
public sealed class Clip(string name, float seconds)
{
    private readonly List<Action<float>> channels = [];
    private readonly List<(float Time, string Name, Action? Action)> events = [];

    public string Name => name;

    public float Seconds => seconds;

    public bool Loop { get; init; }

    internal List<(float Time, string Name, Action? Action)> Events => events;

    /// <summary>Animates any number.</summary>
    public Clip Value(Action<float> set, params Key[] keys)
    {
        var curve = new Curve(keys);
        channels.Add(time => set(curve.At(time)));
        return this;
    }

    /// <summary>Animates x: the anchored position of a rectangle, the local position of anything else.</summary>
    public Clip X(ISceneNode node, params Key[] keys) => Value(x => Move(node.Object, 0, x), keys);

    /// <inheritdoc cref="X"/>
    public Clip Y(ISceneNode node, params Key[] keys) => Value(y => Move(node.Object, 1, y), keys);

    public Clip Scale(ISceneNode node, params Key[] keys) => Value(scale => node.Object.LocalScale = new(scale, scale, 1), keys);

    public Clip ScaleX(ISceneNode node, params Key[] keys) =>
        Value(x => node.Object.LocalScale = node.Object.LocalScale with { X = x }, keys);

    public Clip ScaleY(ISceneNode node, params Key[] keys) =>
        Value(y => node.Object.LocalScale = node.Object.LocalScale with { Y = y }, keys);

    public Clip Angle(ISceneNode node, params Key[] keys) => Value(degrees => node.Object.Angle = degrees, keys);

    public Clip Alpha(IFadeable target, params Key[] keys) => Value(alpha => target.Alpha = alpha, keys);

    /// <summary>Has the object active during that stretch of the clip, and inactive during the rest.</summary>
    public Clip Shown(ISceneNode node, float from, float until = float.MaxValue)
    {
        channels.Add(time => node.SetActive(time >= from && time < until));
        return this;
    }

    /// <summary>Marks a moment. When play passes it, the action runs and the player reports the name.</summary>
    public Clip Event(float time, string eventName, Action? action = null)
    {
        events.Insert(events.FindLastIndex(other => other.Time <= time) + 1, (time, eventName, action));
        return this;
    }

    /// <summary>Puts everything as it is at that time.</summary>
    public void Sample(float time)
    {
        foreach (var channel in channels)
            channel(time);
    }

    private static void Move(SceneObject node, int axis, float value)
    {
        if (node.HasRect)
            node.Rect.AnchoredPosition = node.Rect.AnchoredPosition.WithElement(axis, value);
        else
            node.LocalPosition = node.LocalPosition.WithElement(axis, value);
    }
}
