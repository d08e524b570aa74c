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

public sealed class EditorLoginMgr : AbsentLoginMgr;

public sealed class iOSLoginMgr : AbsentLoginMgr;
