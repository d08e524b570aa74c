namespace PoolMOX.Tools.Screens;

/// <summary>A screen worth looking at.</summary>
/// <param name="Stage">Starts a game with those options, and plays it to the moment of the picture.</param>
public sealed record ScreenShot(string Name, Func<HostOptions, HeadlessGame> Stage);
