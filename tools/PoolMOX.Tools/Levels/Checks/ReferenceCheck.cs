/*
 * Gathers the names of terms and assets from three sources: the configuration rows, the constants
 * and enums read at run time, and the game's source text searched with regular expressions. It
 * then asks Localiser for each term in each language, and AssetStore for each asset. Templates are
 * built as well, which shows those that throw and brings out terms that no search of the text
 * would find. All of it ends in one Verdict.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using PoolMOX.Composition;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Tools.Sounds;

namespace PoolMOX.Tools.Levels;

/// <summary>Finds the terms and assets that the rows or the code name, and that are not there.</summary>
public static partial class ReferenceCheck
{
    public static Verdict Of(HeadlessGame game)
    {
        // Config, AssetStore and Localiser are reached statically below, so the game to check must
        // be the current one first.
        game.MakeCurrent();
        var code = string.Concat(SourceFiles().Select(File.ReadAllText));
        // The list forces the templates to be built now. Left lazy, they would be built only after
        // MissingTerms is read on the next line, and the terms they ask for would be missed.
        var unbuilt = TemplateFaults().ToList();
        var terms = TermsOfData().Concat(TermsOfCode(code)).Concat(Localiser.MissingTerms).ToHashSet();
        var keys = KeysOfData().Concat(KeysOfCode(code)).ToHashSet();
        // The sets count a name once however often it is used, but a term without text in two
        // languages gives two faults.
        return new("references", $"{terms.Count} terms in {Localiser.Codes.Count} languages, {keys.Count} assets",
        [
            .. unbuilt,
            .. from term in terms
               from language in Localiser.Codes
               where !Localiser.HasTerm(term, language)
               select $"the term \"{term}\" has no text in '{language}'",
            .. keys.Where(key => !AssetStore.Exists(key)).Select(key => $"there is no asset \"{key}\""),
        ]);
    }

    /// <summary>
    /// Reads the sources from the repository, so the check needs a checkout and not just the built
    /// program.
    /// </summary>
    private static IEnumerable<string> SourceFiles() =>
        Directory.EnumerateFiles(Path.Combine(Repository.Root, "src", "PoolMOX", "Game"), "*.cs", SearchOption.AllDirectories);

    /// <summary>Builds every template, which loads its pictures and asks for its terms.</summary>
    private static IEnumerable<string> TemplateFaults()
    {
        var shelf = new SceneObject("Shelf") { Active = false };
        foreach (var key in GameAssets.Catalog.Keys)
        {
            // C# allows no yield return in a try block that has a catch, so the message is carried
            // out in this variable; empty means that the template was made or that the asset is
            // not a template.
            var fault = "";
            try
            {
                (AssetStore.Get<object>(key) as Template)?.Instantiate(shelf);
            }
            catch (Exception error)
            {
                fault = $"\"{key}\" cannot be made: {error.Message}";
            }
            if (fault.Length > 0)
                yield return fault;
        }
    }

    /// <summary>
    /// The first row of the language data is skipped as its heading, and the text before the first
    /// comma of each later row is taken as the term.
    /// </summary>
    private static IEnumerable<string> TermsOfData() =>
    [
        .. Config.GetLanguageModel().data!.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Skip(1).Select(row => row.Split(',')[0]),
        .. Config.GetLeagueUnlockList().SelectMany(row => new[] { row.LeagueId, row.BigLeagueId }),
        .. Props().SelectMany(prop => new[] { prop.name, prop.description }),
    ];

    private static IEnumerable<string> TermsOfCode(string code) =>
    [
        .. Names(TermInCode(), code),
        .. Texts(typeof(LocalizeConstant)),
        .. Texts(typeof(BattleConditionConstant)),
        .. TaughtConditions().Select(BattleConditionTypeHelper.GetTitleLocalKey),
        .. TaughtConditions().Select(BattleConditionTypeHelper.GetDesLocalKey),
    ];

    private static IEnumerable<string> KeysOfData() => Props().Select(prop => prop.icon);

    private static IEnumerable<string> KeysOfCode(string code) =>
    [
        .. Names(AssetInCode(), code),
        .. Texts(typeof(ResourceManager)),
        .. SoundBook.All.Select(sound => sound.Key),
        .. TaughtConditions().Select(type => BattleConditionHelper.GetBattleConditionVideoAddress(type, 1)),
    ];

    private static List<PropConfigModel> Props()
    {
        var props = new List<PropConfigModel>();
        PropConfigAccessor.INSTANCE.IterateConfigList(props.Add);
        return props;
    }

    /// <summary>
    /// Goes by the enum's numeric order, so a condition added with a value above POCKET_ALL_BALL is
    /// checked for its title, description and video too.
    /// </summary>
    private static IEnumerable<BattleConditionType> TaughtConditions() =>
        Enum.GetValues<BattleConditionType>().Where(type => type > BattleConditionType.POCKET_ALL_BALL);

    /// <summary>
    /// The pattern must have a group called name, which holds the text between the quotes.
    /// </summary>
    private static IEnumerable<string> Names(Regex pattern, string code) =>
        pattern.Matches(code).Select(match => match.Groups["name"].Value);

    /// <summary>The texts in a class's public static fields, single or in arrays.</summary>
    private static IEnumerable<string> Texts(Type constants) => constants.GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => field.GetValue(null))
        .SelectMany(value => value is string text ? [text] : value as string[] ?? []);

    /// <summary>
    /// Takes only whole literals: Translate("abc") gives abc, but "abc" + id is passed over,
    /// because a comma, bracket or semicolon must follow the closing quote.
    /// </summary>
    [GeneratedRegex("""\b(Term\(|Translate\(|Term = )"(?<name>[^"]+)"[,);]""")]
    private static partial Regex TermInCode();

    /// <summary>
    /// For Effect the second argument is the asset, so Effect("a", "b") gives b; for the other
    /// calls it is the first. A new method that takes an asset key must be added here, or its
    /// literals go unchecked.
    /// </summary>
    [GeneratedRegex("""
        (\b(Icon|Art|AddSprite|Emitter|PlayAudio|PlayMusic|AssetStore\.\w+(<\w+>)?)\(|\bEffect\("\w+", )"(?<name>[^"]+)"[,)]
        """)]
    private static partial Regex AssetInCode();
}
