namespace PoolMOX.Tools.Players;

/// <summary>Says why a played game was stopped, and keeps its last picture, its log and its analytics.</summary>
internal static class FailureReport
{
    public static string Of(HeadlessGame game, Exception failure, string name)
    {
        var folder = Directory.CreateDirectory(Path.Combine(Repository.Root, "artifacts", name)).FullName;
        game.SavePicture(Path.Combine(folder, "screen.png"));
        File.WriteAllLines(Path.Combine(folder, "game.log"), game.Log.Select(line => line.Text));
        File.WriteAllLines(Path.Combine(folder, "sdk.log"), game.Sdk.Calls.Select(call => $"{call}"));

        var cause = failure is StuckException ? $"Stuck: {failure.Message}" : $"{failure.InnerException ?? failure}";
        return $"{cause}\nOpen screens: {string.Join(", ", game.OpenViews)}. More is in {folder}.";
    }
}
