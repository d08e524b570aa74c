namespace PoolMOX.Sdk;

/// <summary>The names of the SDK's optional logins.</summary>
public static class SDKLoginConstant
{
    public const string FACEBOOK = "Facebook";
}

/// <summary>The logins, each numbered by its place among the enabling flags.</summary>
public enum SDKLoginEnum
{
    DEFAULT,
    FACEBOOK,
}

/// <summary>Finds a login's place among the enabling flags by its name.</summary>
public static class SDKLoginConstantHelper
{
    /// <summary>The login's place among the flags, from 1; -1 for an unknown name.</summary>
    public static int GetSDKNameLayer(string? sdkName) => sdkName == SDKLoginConstant.FACEBOOK ? (int)SDKLoginEnum.FACEBOOK : -1;
}
