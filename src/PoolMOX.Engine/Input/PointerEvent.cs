using PoolMOX.Engine.Rendering;

namespace PoolMOX.Engine.Input;

/// <summary>The state of one touch, from its press to its release. Points are on the game's screen, y up.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the last drag event.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal init; }

    /// <summary>The camera through which the pressed object was seen.</summary>
    public required Camera Camera { get; init; }

    /// <summary>The object that the pointer stopped at.</summary>
    public required SceneObject Pressed { get; init; }

    public bool IsDragging { get; internal set; }

    /// <summary>Known from the release on: whether a click follows it.</summary>
    public bool IsClick { get; internal set; }

    /// <summary>Known from the release on: whether the touch was called off, as by a pause, rather than let go.</summary>
    public bool IsCancelled { get; internal set; }

    /// <summary>Notches of the mouse wheel, positive away from the user.</summary>
    public float Wheel { get; internal init; }

    public Vector3 WorldPosition => Camera.ScreenToWorld(Position);

    /// <summary>The pointer's position in an object's own coordinates.</summary>
    public Vector2 LocalIn(ISceneNode node) => node.Object.ToLocal(WorldPosition).XY();
}
