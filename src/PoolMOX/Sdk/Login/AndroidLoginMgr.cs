/*
 * Sends each login request by name to a native singleton; results of DoLogin are not returned
 * here.
 */
namespace PoolMOX.Sdk;

/// <summary>Logs in through the native SDK.</summary>
public sealed class AndroidLoginMgr : ILoginMgr
{
    public const string JAVA_CLASS = "com.wemb.login.entity.LoginMgr";

    private static readonly HostLocal<NativeSingleton> Login = new(() => new(JAVA_CLASS));

    /// <summary>
    /// Fetch releases any handles held from before, so initialising again starts from a fresh
    /// object.
    /// </summary>
    public void DoInit(RyxLoginInitConfig config) => Login.Value.Fetch().Call("DoInit", JsonUtil.ToString(config));

    public void DoLogin() => Login.Value.Call("DoLogin");

    public void DoLogout() => Login.Value.Call("DoLogout");

    public bool IsLogin() => Login.Value.Call("IsLogin") is true;

    public string GetAssetToken() => AskText("GetAssetToken");

    public string GetUserId() => AskText("GetUserId");

    public string GetUserData() => AskText("GetUserData");

    /// <summary>
    /// A null or non-text answer becomes an empty string, so callers never get null.
    /// </summary>
    private static string AskText(string method) => Login.Value.Call(method) as string ?? "";
}
