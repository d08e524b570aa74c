/*
 * Forwards each request by method name to one native singleton, which is fetched on first use if
 * Init has not run.
 */
namespace PoolMOX.Sdk;

/// <summary>Asks the native SDK's device tools.</summary>
public sealed class AndroidNativeToolMgr : INativeToolMgr
{
    public const string JAVA_CLASS = "com.wemb.unitool.NativeToolMgr";

    private static readonly HostLocal<NativeSingleton> Tools = new(() => new(JAVA_CLASS));

    public void Init() => Tools.Value.Fetch();

    /// <summary>
    /// A null or non-boolean answer counts as no notch.
    /// </summary>
    public bool IsNotchScreen() => Tools.Value.Call("IsNotchScreen") is true;

    public void DoQuitApplication() => Tools.Value.Call("DoKillApp");
}
