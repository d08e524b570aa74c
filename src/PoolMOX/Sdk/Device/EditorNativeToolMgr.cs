namespace PoolMOX.Sdk;

/// <summary>Device tools without a native side: no notch, and the engine does the quitting.</summary>
public sealed class EditorNativeToolMgr : INativeToolMgr
{
    public void Init() { }

    public bool IsNotchScreen() => false;

    public void DoQuitApplication() => App.Quit();
}
