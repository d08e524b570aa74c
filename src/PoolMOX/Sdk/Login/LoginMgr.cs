/*
 * Requests go down through MGR, while results come back separately: NativeReceiver calls
 * OnNativeCallBack, which invokes ON_LOGIN_RESULT.
 */
namespace PoolMOX.Sdk;

/// <summary>Hands login operations to the platform's implementation, and its results to whoever listens.</summary>
public sealed class LoginMgr : ILoginMgr
{
    /// <summary>
    /// Static fields are set in textual order, so MGR is still null while this constructor runs.
    /// </summary>
    public static readonly LoginMgr INSTANCE = new();

    private static readonly ILoginMgr MGR = new AndroidLoginMgr();
    private static readonly HostLocal<RyxLoginResultDelegate?> Listeners = new();

    private LoginMgr() { }

    /// <summary>
    /// Plain assignment replaces every listener; use += and -= to keep the others.
    /// </summary>
    public static RyxLoginResultDelegate? ON_LOGIN_RESULT { get => Listeners.Value; set => Listeners.Value = value; }

    public static void OnNativeCallBack(SignCallBackMsg? msg) => ON_LOGIN_RESULT?.Invoke(msg);

    public void Init() => DoInit(new() { loginType = RyxLoginTypeEnum.FACEBOOK });

    public void DoInit(RyxLoginInitConfig config) => MGR.DoInit(config);

    public void DoLogin() => MGR.DoLogin();

    public void DoLogout() => MGR.DoLogout();

    public bool IsLogin() => MGR.IsLogin();

    public string GetAssetToken() => MGR.GetAssetToken();

    public string GetUserId() => MGR.GetUserId();

    public string GetUserData() => MGR.GetUserData();
}
