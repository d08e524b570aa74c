namespace PoolMOX.Tools.Sounds;

/// <summary>Plays one note of the given pitch, held for the given time.</summary>
public delegate Signal Instrument(double hertz, double seconds);

/// <summary>Reads music written as equal steps: "C5" is a note, "C4+E4+G4" a chord, "-" holds it and "." rests.</summary>
public static class Score
{
    private const string Octave = "C D EF G A B";
    private const double ConcertA = 440;
    private const int ConcertASemitone = 57;

    /// <summary>The pitch of a note such as "A4", "C#5" or "Bb3".</summary>
    public static double Hertz(string note)
    {
        if (note is not ([>= 'A' and <= 'G', >= '0' and <= '9'] or [>= 'A' and <= 'G', '#' or 'b', >= '0' and <= '9']))
            throw new FormatException($"\"{note}\" is not a note.");
        var accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        var semitone = 12 * (note[^1] - '0') + Octave.IndexOf(note[0]) + accidental;
        return ConcertA * Math.Pow(2, (semitone - ConcertASemitone) / 12.0);
    }

    /// <summary>Plays a phrase whose steps are <paramref name="step"/> seconds apart.</summary>
    public static Signal Play(Instrument instrument, double step, string phrase)
    {
        var steps = phrase.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return Signal.Mix(
            from index in Enumerable.Range(0, steps.Length)
            where steps[index] is not ("-" or ".")
            let held = 1 + steps.Skip(index + 1).TakeWhile(next => next == "-").Count()
            from note in steps[index].Split('+')
            select instrument(Hertz(note), held * step).At(index * step));
    }

    /// <summary>Plays a rhythm of one character a step: a digit is a hit of that strength out of 9, a dot a rest.</summary>
    public static Signal Beat(Signal drum, double step, string rhythm) => Signal.Mix(
        from hit in rhythm.Replace(" ", "").Index()
        where hit.Item != '.'
        select drum.At(hit.Index * step) * ((hit.Item - '0') / 9.0));
}
