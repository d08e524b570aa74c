namespace PoolMOX.Framework.Utilities;

/// <summary>The platforms that have a name.</summary>
public static class PlatformUtil
{
    public static readonly Platform WINDOWS = new("Windows");
    public static readonly Platform OSX = new("OSX");
    public static readonly Platform ANDROID = new("Android");
    public static readonly Platform IOS = new("iOS");
    public static readonly Platform WEBGL = new("WebGL");
    public static readonly Platform LINUX = new("Linux");

    /// <summary>The channel that the SDK is told of. It speaks the phone's protocol whatever the machine.</summary>
    public static readonly Platform CURRENT = ANDROID;
}
