namespace PoolMOX.Game.Presentation;

/// <summary>Puts a whole picture out of focus, the more the longer its focal length.</summary>
public sealed class DepthOfField : IPostPass
{
    public const float LongestFocalLength = 100;

    private const float RadiusPerLength = 0.2f;

    public float FocalLength { get; private set; }

    /// <summary>Until a focal length has been set, the picture stays sharp.</summary>
    public bool IsOverriding { get; private set; }

    public DepthOfField Override(float focalLength)
    {
        (FocalLength, IsOverriding) = (Math.Clamp(focalLength, 0, LongestFocalLength), true);
        return this;
    }

    public void Apply(RenderTexture picture)
    {
        if (FocalLength > 0)
            picture.Blur(FocalLength * RadiusPerLength);
    }
}
