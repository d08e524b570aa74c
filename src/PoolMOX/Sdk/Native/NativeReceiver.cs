/*
 * Splits each native message at SPLIT_CODE and lets the first field decide who gets the rest:
 * AdMgr or LoginMgr. One receiver is live per host, recorded in Live when it is created and
 * cleared when it is destroyed.
 */
namespace PoolMOX.Sdk;

/// <summary>Receives the native SDK's text messages and routes them to the ad and login managers.</summary>
public sealed class NativeReceiver : Component
{
    public const char SPLIT_CODE = '%';

    private const string LogPrefix = "RyxSDK NativeReceiver ====> OnNativeCallBack";

    private static readonly HostLocal<NativeReceiver?> Live = new();

    public static NativeReceiver? INSTANCE => Live.Value;

    public static NativeReceiver instance => INSTANCE ?? new SceneObject().Add<NativeReceiver>();

    /// <summary>Does nothing: reaching it through <see cref="instance"/> is what makes the receiver.</summary>
    public void Init() { }

    /// <summary>A message that is null or of no known kind is logged and dropped.</summary>
    public void OnNativeCallBack(string? msg)
    {
        var fields = (msg ?? "").Split(SPLIT_CODE);
        // Masked before anything is logged, because a login result can carry a token.
        var msgForLog = Logger.Excerpt(HideToken(msg, fields));
        RyxLogger.LogWarningFormat(LogPrefix + " Msg: {0}", msgForLog);
        switch (NativeMsgHelper.GetMsgType(fields[0]))
        {
            case NativeMsgType.INVALID:
                RyxLogger.LogWarningFormat(LogPrefix + ": INVALID Msg: {0}", msgForLog);
                break;
            // Needs four fields, as in "RyxAdMsg%name%event%place"; a fifth is passed as extra, or
            // "" without one. A known kind with too few fields matches no case and is dropped.
            case NativeMsgType.AD when fields is [_, var adName, var eventName, var adPlaceId, .. var extra]:
                AdMgr.OnAdEvent(adName, eventName, adPlaceId, extra.FirstOrDefault(""));
                break;
            case NativeMsgType.LOGIN when fields is [_, var result, ..]:
                LoginMgr.OnNativeCallBack(JsonUtil.SecretToObject<SignCallBackMsg>(result));
                break;
        }
    }

    protected override void OnCreate()
    {
        // The first receiver stays live, and a later one destroys itself without registering.
        if (INSTANCE is not null)
        {
            Object.Destroy();
            return;
        }
        Live.Value = this;
        Object.Name = nameof(NativeReceiver);
        Object.KeepAcrossScenes = true;
    }

    protected override void OnDestroy()
    {
        // A destroyed duplicate must not clear the live receiver.
        if (INSTANCE == this)
            Live.Value = null;
    }

    /// <summary>
    /// Ignoring case also masks "ryxloginmsg%...", which is routed as INVALID but still logged.
    /// </summary>
    private static string? HideToken(string? msg, string[] fields) =>
        fields.Length > 1 && fields[0].Equals(NativeMsgHelper.NATIVE_LOGIN_MSG, StringComparison.OrdinalIgnoreCase)
            ? $"{fields[0]}{SPLIT_CODE}hidden"
            : msg;
}
