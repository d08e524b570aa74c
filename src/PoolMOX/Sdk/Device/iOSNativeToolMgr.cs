namespace PoolMOX.Sdk;

/// <summary>Device tools for a platform on which an app may not end itself.</summary>
public sealed class iOSNativeToolMgr : INativeToolMgr
{
    public void Init() { }

    public bool IsNotchScreen() => false;

    public void DoQuitApplication() { }
}
