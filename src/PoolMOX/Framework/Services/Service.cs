namespace PoolMOX.Framework.Services;

/// <summary>The way to the game's four services, which stand from <see cref="Initialize()"/> to the end of the run.</summary>
public static class Service
{
    private static readonly HostLocal<All?> Local = new();

    public static LoadService Loader => Started.Loader;

    public static StorageService Storage => Started.Storage;

    public static AssetService Asset => Started.Asset;

    public static NetworkService Network => Started.Network;

    private static All Started => Local.Value ?? throw new InvalidOperationException("Service.Initialize has not run.");

    /// <summary>Creates the services; nothing is loaded or requested yet. A second call changes nothing.</summary>
    public static void Initialize() => Initialize(AssetService.IGNORE_UPDATE);

    internal static void Initialize(bool ignoreUpdate) => Local.Value ??= new(new(), new(), new(ignoreUpdate), new());

    private sealed record All(LoadService Loader, StorageService Storage, AssetService Asset, NetworkService Network)
        : IDisposable
    {
        public void Dispose() => Network.Dispose();
    }
}
