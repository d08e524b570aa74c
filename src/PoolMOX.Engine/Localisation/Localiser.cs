using System.Text.RegularExpressions;
using nietras.SeparatedValues;
using PoolMOX.Engine.Storage;

namespace PoolMOX.Engine.Localisation;

/// <summary>
/// The game's words in the player's language, by term. They come from CSV text whose first column holds the terms and whose
/// other columns are headed like "Deutsch [de]". A text may hold parameters, written {name}.
/// </summary>
public static partial class Localiser
{
    private const string PreferenceKey = "language";

    private static readonly HostLocal<State> Local = new(() => new());

    /// <summary>The codes of the languages, in column order. The first stands in for texts that another lacks.</summary>
    public static IReadOnlyList<string> Codes => Local.Value.Languages.ConvertAll(language => language.Code);

    /// <summary>
    /// The current language's code. Setting it changes every text on screen, and is remembered for the next start.
    /// </summary>
    public static string Language
    {
        get => Local.Value.Current?.Code ?? "";
        set
        {
            if (Find(value) is not { } language)
                return;
            Local.Value.Current = language;
            Preferences.SetText(PreferenceKey, value);
            Refresh();
        }
    }

    /// <summary>The terms that were asked for and that no language has.</summary>
    public static IReadOnlySet<string> MissingTerms => Local.Value.Missing;

    /// <summary>A language's name in that language.</summary>
    public static string DisplayName(string code) => Find(code)?.Name ?? code;

    public static bool HasTerm(string term, string code) => Find(code)?.Texts.ContainsKey(term) ?? false;

    /// <summary>
    /// Adds or overwrites the terms of the text, and leaves the others. Call <see cref="Refresh"/> to show them.
    /// </summary>
    public static void Import(string csv)
    {
        using var reader = Sep.New(',').Reader(options => options with { Unescape = true }).FromText(csv);
        var columns = reader.Header.ColNames.Skip(1).Select(LanguageOfHeading).ToArray();
        foreach (var row in reader)
        {
            var term = row[0].ToString();
            for (var i = 0; i < columns.Length; i++)
            {
                if (row[i + 1].ToString() is { Length: > 0 } text)
                    columns[i].Texts[term] = text.Replace(@"\n", "\n");
            }
        }

        var state = Local.Value;
        state.Missing.Clear();
        state.Current ??= Find(Preferences.GetText(PreferenceKey)) ?? Find(Host.Current.Options.SystemLanguage)
            ?? state.Languages.FirstOrDefault();
    }

    /// <summary>Brings every localised text in the scene up to date.</summary>
    public static void Refresh()
    {
        foreach (var text in Scene.FindAll<ILocalised>(includeInactive: true).ToArray())
            text.Localise();
    }

    /// <summary>The term's text with its parameters filled in. A term without a text stands for itself.</summary>
    public static string Translate(string term, params ReadOnlySpan<(string Name, object Value)> parameters)
    {
        var state = Local.Value;
        var text = state.Current?.Texts.GetValueOrDefault(term)
            ?? state.Languages.FirstOrDefault()?.Texts.GetValueOrDefault(term);
        if (text is null && term.Length > 0 && state.Missing.Add(term))
            Logger.Warning($"There is no text for the term '{term}'.");
        text ??= term;
        foreach (var (name, value) in parameters)
            text = text.Replace($"{{{name}}}", FormattableString.Invariant($"{value}"));
        return text;
    }

    private static Column? Find(string? code) => Local.Value.Languages.Find(language => language.Code == code);

    private static Column LanguageOfHeading(string heading)
    {
        if (Heading().Match(heading) is not { Success: true } match)
            throw new FormatException($"The column heading '{heading}' names no language code.");
        if (Find(match.Groups["code"].Value) is { } known)
            return known;
        var language = new Column(match.Groups["code"].Value, match.Groups["name"].Value, []);
        Local.Value.Languages.Add(language);
        return language;
    }

    [GeneratedRegex(@"^(?<name>.+?)\s*\[(?<code>[\w-]+)\]$")]
    private static partial Regex Heading();

    private sealed record Column(string Code, string Name, Dictionary<string, string> Texts);

    private sealed class State
    {
        public readonly List<Column> Languages = [];
        public readonly HashSet<string> Missing = [];
        public Column? Current;
    }
}
