namespace PoolMOX.Tools.Screens;

/// <summary>A screen worth looking at.</summary>
/// <param name="Stage">Starts a game with those options, and plays it to the moment of the picture.</param>
public sealed record ScreenShot(string Name, Func<HostOptions, HeadlessGame> Stage)
{
    /// <summary>A picture of the game that many seconds after <paramref name="show"/> has acted on it.</summary>
    public static ScreenShot After(
        string name, Func<HostOptions, HeadlessGame> start, Action<HeadlessGame> show, double seconds) => new(name, options =>
    {
        var game = start(options);
        show(game);
        game.StepSeconds(seconds);
        return game;
    });
}
