namespace PoolMOX.Tools.Levels;

/// <summary>How the <see cref="ModelPlayer"/> fares on a level.</summary>
/// <param name="Level">The level.</param>
/// <param name="WinRate">The share of plays won.</param>
/// <param name="HpLost">The mean number of lives that a play cost.</param>
/// <param name="ScoreRate">The mean targets for each stroke of a win, which is what moves a player between the tiers.</param>
public sealed record Balance(Level Level, double WinRate, double HpLost, double ScoreRate)
{
    public static Balance Measure(Level level, int plays)
    {
        using var game = HeadlessGame.WithStage();
        var map = level.Load(game);
        var player = new ModelPlayer(new(game, map), seed: 1);
        var ends = Enumerable.Range(0, plays).Select(_ => player.Play(map)).ToList();
        var rates = ends.Where(end => end.IsWon).Select(end => (double)map.targetBall.Count / end.Strokes).ToList();
        return new(level, (double)rates.Count / plays, ends.Average(end => end.HpLost), rates.DefaultIfEmpty().Average());
    }

    public static void Report(IEnumerable<Balance> balances, TextWriter output)
    {
        output.WriteLine($"Aim error {ModelPlayer.AimError} degrees, power error {ModelPlayer.PowerError:P0}.");
        var all = new List<Balance>();
        foreach (var balance in balances)
        {
            all.Add(balance);
            output.WriteLine($"{balance.Level} wins {balance.WinRate,5:P0}, loses {balance.HpLost:F1} of {balance.Level.Hp} HP");
        }
        foreach (var group in all.GroupBy(balance => balance.Level.Group))
        {
            output.WriteLine($"{group.Key,-7} wins {group.Average(level => level.WinRate),5:P0} "
                + $"(hardest level {group.Min(level => level.WinRate):P0}), "
                + $"score rate {group.Average(level => level.ScoreRate):P0}");
        }
    }
}
