namespace PoolMOX.Sdk;

/// <summary>Tells the native login which provider to use.</summary>
public sealed class RyxLoginInitConfig
{
    public RyxLoginTypeEnum loginType;
}

/// <summary>The providers that the native login knows.</summary>
public enum RyxLoginTypeEnum
{
    DEFAULT,
    FACEBOOK,
}
