using PoolMOX.Framework.Utilities;

namespace PoolMOX.Framework.Services;

/// <summary>The owner of the flows in which resources load.</summary>
public sealed class ResMgr : Component
{
    private static readonly OnDemand<ResMgr> INSTANCE = new("ResMgr");

    public static ResMgr instance => INSTANCE.Value;
}
