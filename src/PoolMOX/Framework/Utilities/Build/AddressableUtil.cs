namespace PoolMOX.Framework.Utilities;

/// <summary>Asks what the build's asset store holds.</summary>
public static class AddressableUtil
{
    public static Flow<bool> AddressableResourceExists(object? key) =>
        Flow.FromResult(key is string name && AssetStore.Exists(name));
}
