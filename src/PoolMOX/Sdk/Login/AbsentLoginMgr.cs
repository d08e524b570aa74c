namespace PoolMOX.Sdk;

/// <summary>The login of a platform without a native side: nobody is ever logged in.</summary>
public abstract class AbsentLoginMgr : ILoginMgr
{
    public void DoInit(RyxLoginInitConfig config) { }

    public void DoLogin() { }

    public void DoLogout() { }

    public bool IsLogin() => false;

    public string GetAssetToken() => "";

    public string GetUserId() => "";

    public string GetUserData() => "";
}

/// <summary>The login for the editor platform. A desktop goes through the Android login and the SDK's stand-in instead.</summary>
public sealed class EditorLoginMgr : AbsentLoginMgr;

/// <summary>The login for iOS, where there is no native side to log in with.</summary>
public sealed class iOSLoginMgr : AbsentLoginMgr;
