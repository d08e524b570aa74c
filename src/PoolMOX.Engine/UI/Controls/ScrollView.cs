using PoolMOX.Engine.Input;

namespace PoolMOX.Engine.UI;

/// <summary>
/// Moves a taller child up and down within its rectangle: by dragging, with inertia and springy ends, and by the mouse wheel.
/// </summary>
public class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float SpeedLeftAfterASecond = 0.08f;
    private const float RestingSpeed = 4;
    private const float SpringRate = 14;
    private const float OverdragShare = 0.3f;
    private const float WheelStep = 150;
    private const float LongestStep = 0.1f;
    private const float VelocitySmoothing = 0.4f;

    private Vector2 lastPosition;
    private float grabOffset, wheelToGo;

    /// <summary>Raised in every frame in which the content has moved, whatever moved it.</summary>
    public event Action? Scrolled;

    /// <summary>The child that is moved.</summary>
    public UIRect Content { get; set; } = null!;

    /// <summary>Whether the content can be pulled a little beyond its ends.</summary>
    public bool IsElastic { get; set; } = true;

    /// <summary>In canvas units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>0 with the content's bottom end in view, 1 with its top end.</summary>
    public float NormalizedPosition
    {
        get => Scalar.InverseLerp(Range().Max, Range().Min, Offset);
        set => Offset = Scalar.Lerp(Range().Max, Range().Min, value);
    }

    private float Offset
    {
        get => Content.AnchoredPosition.Y;
        set => Content.AnchoredPosition = Content.AnchoredPosition with { Y = value };
    }

    public void StopMovement() => (Velocity, wheelToGo) = (default, 0);

    public virtual void OnGrab(PointerEvent pointer) => StopMovement();

    public virtual void OnDragStart(PointerEvent pointer)
    {
        IsDragging = true;
        grabOffset = Offset - pointer.LocalIn(this).Y;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        var wanted = grabOffset + pointer.LocalIn(this).Y;
        Offset = Scalar.Mix(InRange(wanted), wanted, IsElastic ? OverdragShare : 0);
    }

    public virtual void OnDragEnd(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheel(PointerEvent pointer) => wheelToGo -= pointer.Wheel * WheelStep;

    protected override void OnDisable() => IsDragging = false;

    protected override void OnFirstFrame() => lastPosition = Content.AnchoredPosition;

    protected override void OnFrame()
    {
        var seconds = Math.Min(Clock.RealDelta, LongestStep);
        if (seconds <= 0)
            return;
        if (IsDragging)
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - lastPosition) / seconds, VelocitySmoothing);
        else if (wheelToGo != 0)
            FollowWheel(seconds);
        else
            Coast(seconds);

        if (lastPosition == Content.AnchoredPosition)
            return;
        lastPosition = Content.AnchoredPosition;
        Scrolled?.Invoke();
    }

    private static float Approach(float distance, float seconds) =>
        MathF.Abs(distance) < 0.5f ? distance : distance * (1 - MathF.Exp(-SpringRate * seconds));

    private void FollowWheel(float seconds)
    {
        var step = Approach(wheelToGo, seconds);
        wheelToGo -= step;
        Offset = InRange(Offset + step);
        Velocity = Vector2.UnitY * step / seconds * (wheelToGo == 0 ? 0.01f : 1);
    }

    private void Coast(float seconds)
    {
        var speed = Velocity.Y * MathF.Pow(SpeedLeftAfterASecond, seconds);
        var offset = Offset + speed * seconds;
        var back = InRange(offset) - offset;
        if (back != 0)
        {
            offset += IsElastic ? Approach(back, seconds) : back;
            speed *= IsElastic ? MathF.Exp(-2 * SpringRate * seconds) : 0;
        }
        Offset = offset;
        Velocity = MathF.Abs(speed) < RestingSpeed ? default : Vector2.UnitY * speed;
    }

    private float InRange(float offset) => Math.Clamp(offset, Range().Min, Range().Max);

    /// <summary>The offsets at which the content covers the view. Content that is too small rests against the top.</summary>
    private (float Min, float Max) Range()
    {
        var anchor = Content.AnchorPoint;
        var min = (Rect.Local.Max - anchor - Content.Local.Max).Y;
        var max = (Rect.Local.Min - anchor - Content.Local.Min).Y;
        return (min, Math.Max(min, max));
    }
}
