namespace PoolMOX.Sdk;

/// <summary>The result of a login, as the native side reports it.</summary>
public sealed class SignCallBackMsg
{
    public bool state;
    public string? token;
    public int errorCode;
    public string? errorMsg;
}

/// <summary>Hears of a login's result; <paramref name="msg"/> is null when the report could not be read.</summary>
public delegate void RyxLoginResultDelegate(SignCallBackMsg? msg);
