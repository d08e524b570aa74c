namespace PoolMOX.Engine.Tests.Hosting;

/// <summary>A headless host that, like a window, makes pictures ready on other threads.</summary>
public sealed class AheadHost(HostOptions? options = null) : HeadlessHost(options)
{
    protected internal override bool PreparesAssets => true;
}
