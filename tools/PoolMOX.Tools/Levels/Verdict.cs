namespace PoolMOX.Tools.Levels;

/// <summary>What a command has to say about one level, or about the content as a whole.</summary>
public sealed record Verdict(string Subject, string Summary, IReadOnlyList<string> Faults)
{
    /// <summary>Prints a line for each verdict and each fault, and gives the exit code.</summary>
    public static int Report(IEnumerable<Verdict> verdicts, TextWriter output)
    {
        var faults = 0;
        foreach (var verdict in verdicts)
        {
            if (verdict.Faults.Count == 0)
                output.WriteLine($"ok    {verdict.Subject} {verdict.Summary}");
            foreach (var fault in verdict.Faults)
                output.WriteLine($"FAULT {verdict.Subject} {fault}");
            faults += verdict.Faults.Count;
        }
        output.WriteLine($"{faults} faults.");
        return faults == 0 ? 0 : 1;
    }
}
