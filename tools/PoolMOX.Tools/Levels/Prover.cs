namespace PoolMOX.Tools.Levels;

/// <summary>Finds the runs that the <see cref="ProofBook"/> needs for a level, and confirms each in a real battle.</summary>
public static class Prover
{
    private const int TriesForAllStars = 6, TriesForOneStar = 24;

    /// <summary>Keeps the stored runs that still earn something. Then it seeks the rest in one run, or one by one.</summary>
    public static List<List<Stroke>> Prove(Level level, IEnumerable<List<Stroke>> stored)
    {
        var missing = Enumerable.Range(0, level.Conditions.Count).ToHashSet();
        var runs = stored.Where(EarnsAMissingStar).ToList();

        using var game = HeadlessGame.WithStage();
        var map = level.Load(game);
        var search = new ProofSearch(new(game, map), map, seed: 1);
        Seek([.. missing], TriesForAllStars);
        foreach (var star in missing.OrderDescending().ToList())
            Seek([star], TriesForOneStar);
        return runs;

        void Seek(int[] stars, int tries)
        {
            for (; tries > 0 && stars.Length > 0 && missing.IsSupersetOf(stars); tries--)
            {
                game.MakeCurrent();
                if (search.Try(stars.Select(star => level.Conditions[star])) is { } run && Earns(run, stars))
                    runs.Add(run);
            }
        }

        bool EarnsAMissingStar(List<Stroke> run) => Replay.Of(level, run, LevelCheck.ShippedGame).Stars.Count(missing.Remove) > 0;

        // Only the stars that were sought count: any other may have been a fluke.
        bool Earns(List<Stroke> run, int[] stars)
        {
            var earned = Replay.Of(level, run, LevelCheck.ShippedGame).Stars;
            if (!stars.All(earned.Contains))
                return false;
            missing.RemoveWhere(star => stars.Contains(star) || LayoutCheck.IsTheWin(level.Conditions[star]));
            return true;
        }
    }
}
