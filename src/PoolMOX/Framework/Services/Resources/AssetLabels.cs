namespace PoolMOX.Framework.Services;

/// <summary>Where the game's files stand, and the labels under which each part of the game preloads its assets.</summary>
public static class AssetLabels
{
    /// <summary>The label of what is preloaded for the home screen.</summary>
    public const string Home = "Home";

    /// <summary>The label of what is preloaded for battles.</summary>
    public const string Battle = "Battle";

    /// <summary>The folder of the files that ship with the game.</summary>
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "assets");
}
