namespace PoolMOX.Sdk;

/// <summary>The kind of an ad. As a listener's key, <see cref="NONE"/> stands for every kind.</summary>
public enum AdType
{
    NONE,
    REWARD,
    INTER,
    BANNER,
    NATIVE,
}
