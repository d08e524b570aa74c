namespace PoolMOX.Tools.Levels;

/// <summary>The stored runs of strokes that earn the normal levels' stars: a level id and one run on each line.</summary>
public static class ProofBook
{
    private const string Heading = "# Written by `levels --prove`. A stroke is degrees/power, with @pocket where one is called.";

    private static string FilePath => Path.Combine(Repository.Root, "tools", "PoolMOX.Tools", "Levels", "proofs.txt");

    public static ILookup<string, List<Stroke>> Read() => File.ReadLines(FilePath)
        .Where(line => line.Length > 0 && !line.StartsWith('#'))
        .Select(line => line.Split(' '))
        .ToLookup(words => words[0], words => words.Skip(1).Select(Stroke.Parse).ToList());

    public static void Write(IEnumerable<(string LevelId, List<Stroke> Run)> proofs) =>
        File.WriteAllLines(FilePath, [Heading, .. proofs.Select(proof => $"{proof.LevelId} {string.Join(' ', proof.Run)}")]);
}
