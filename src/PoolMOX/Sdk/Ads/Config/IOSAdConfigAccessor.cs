namespace PoolMOX.Sdk;

/// <summary>The ad configuration of the iOS build, which is loaded on every platform.</summary>
public sealed class IOSAdConfigAccessor() : AdConfigAccessor("mox_china_ios")
{
    private static readonly HostLocal<IOSAdConfigAccessor> Local = new(() => new());

    public static IOSAdConfigAccessor INSTANCE => Local.Value;

    public override Flow NativeInit() => LoadLocalConfig();
}
