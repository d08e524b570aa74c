namespace PoolMOX.Sdk;

/// <summary>The names of the SDK's optional logins.</summary>
public static class SDKLoginConstant
{
    public const string FACEBOOK = "Facebook";
}

public enum SDKLoginEnum
{
    DEFAULT,
    FACEBOOK,
}

public static class SDKLoginConstantHelper
{
    /// <summary>The login's place among the flags, from 1; -1 for an unknown name.</summary>
    public static int GetSDKNameLayer(string? sdkName) => sdkName == SDKLoginConstant.FACEBOOK ? (int)SDKLoginEnum.FACEBOOK : -1;
}
