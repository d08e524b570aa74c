namespace PoolMOX.Sdk;

/// <summary>An entry of the version list: the ad group that one version of the app is to use.</summary>
public sealed class AdVersionConfig
{
    public int versionCode;

    /// <summary>The name of the group's folder, on the server and on the device.</summary>
    public string? configPath = "";
}
