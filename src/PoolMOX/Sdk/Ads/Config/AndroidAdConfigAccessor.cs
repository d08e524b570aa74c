namespace PoolMOX.Sdk;

/// <summary>The ad configuration that is sent to the native SDK.</summary>
public sealed class AndroidAdConfigAccessor() : AdConfigAccessor("mox_china_and")
{
    private static readonly HostLocal<AndroidAdConfigAccessor> Local = new(() => new());

    public static AndroidAdConfigAccessor INSTANCE => Local.Value;

    public override Flow NativeInit() => LoadLocalConfig();
}
