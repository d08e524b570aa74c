namespace PoolMOX.Engine.UI;

/// <summary>How letters look.</summary>
public sealed record TextStyle(float Size, Color Color)
{
    /// <summary>The extra bold face, in place of the bold one.</summary>
    public bool Heavy { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How far the outline reaches beyond the letters, as a share of their size.</summary>
    public float Outline { get; init; }

    /// <summary>How far a copy of the outline drops below the letters, as a share of their size.</summary>
    public float Drop { get; init; }

    /// <summary>The smallest size that text shrinks to in order to fit its rectangle.</summary>
    public float MinSize { get; init; } = 22;
}
