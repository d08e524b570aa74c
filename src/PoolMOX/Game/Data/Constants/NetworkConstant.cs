namespace PoolMOX.Game.Data;

/// <summary>The addresses of this deployment's servers.</summary>
public static class NetworkConstant
{
    /// <summary>The content server's scheme and host, without a trailing slash; empty when there is none.</summary>
    public static string AssetUrl => App.Setting(nameof(AssetUrl));
}
