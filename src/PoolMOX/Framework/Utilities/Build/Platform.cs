namespace PoolMOX.Framework.Utilities;

/// <summary>A platform, by the name under which it is reported.</summary>
public sealed class Platform(string platform)
{
    public string value { get; } = platform;
}
