namespace PoolMOX.Sdk;

/// <summary>Tells the native login which provider to use.</summary>
public sealed class RyxLoginInitConfig
{
    public RyxLoginTypeEnum loginType;
}

public enum RyxLoginTypeEnum
{
    DEFAULT,
    FACEBOOK,
}
