/*
 * Passes every call to the one implementation held in MGR, so callers depend on INSTANCE and not
 * on a platform's class.
 */
namespace PoolMOX.Sdk;

/// <summary>Hands the game's device questions to the platform's implementation.</summary>
public sealed class NativeToolMgr : INativeToolMgr
{
    public static readonly NativeToolMgr INSTANCE = new();

    private static readonly INativeToolMgr MGR = new AndroidNativeToolMgr();

    private NativeToolMgr() { }

    public void Init() => MGR.Init();

    public bool IsNotchScreen() => MGR.IsNotchScreen();

    public void DoQuitApplication() => MGR.DoQuitApplication();
}
