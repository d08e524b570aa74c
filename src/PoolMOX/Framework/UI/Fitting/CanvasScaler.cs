namespace PoolMOX.Framework.UI;

/// <summary>Says which side of its canvas keeps the design's length on a screen of another shape.</summary>
public sealed class CanvasScaler : Component
{
    public const float MatchWidth = 0, MatchHeight = 1;

    /// <summary>From <see cref="MatchWidth"/> to <see cref="MatchHeight"/>. A letterboxed window matches both.</summary>
    public float Match { get; set; } = 0.5f;
}
