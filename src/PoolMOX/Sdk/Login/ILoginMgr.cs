namespace PoolMOX.Sdk;

/// <summary>A social login, as a platform offers it.</summary>
public interface ILoginMgr
{
    void DoInit(RyxLoginInitConfig config);

    void DoLogin();

    void DoLogout();

    bool IsLogin();

    string GetAssetToken();

    string GetUserId();

    string GetUserData();
}
