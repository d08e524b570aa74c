namespace PoolMOX.Sdk;

/// <summary>Tells the kind of a native message by its first field.</summary>
public static class NativeMsgHelper
{
    public const string NATIVE_AD_MSG = "RyxAdMsg";
    public const string NATIVE_LOGIN_MSG = "RyxLoginMsg";

    public static NativeMsgType GetMsgType(string? msg) => msg switch
    {
        NATIVE_AD_MSG => NativeMsgType.AD,
        NATIVE_LOGIN_MSG => NativeMsgType.LOGIN,
        _ => NativeMsgType.INVALID,
    };
}

/// <summary>The part of the game that a message from the native SDK is for.</summary>
public enum NativeMsgType
{
    INVALID,
    AD,
    LOGIN,
}
