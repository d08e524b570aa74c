using PoolMOX.Framework.Services;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.Presentation;

/// <summary>Hands the game's words to the localiser. A failure is logged, and the game goes on with the words it has.</summary>
public static class LocalizeManager
{
    public static void Init() => Import(() => Config.GetLanguageModel().data, "Unable to load Localization data，Error = ");

    /// <summary>Reads the words from the file that ships with the game, past any downloaded table.</summary>
    public static void InitFromFile() =>
        Import(
            () => ReadFile(Path.Combine(AssetLabels.Folder, "text", "localisation.csv")), "Unable to load Localization data : ");

    /// <summary>Adds or overwrites the text's terms, keeps the others, and shows the result at once.</summary>
    public static void UseLocalizationCsv(string? csvFile)
    {
        if (string.IsNullOrEmpty(csvFile))
        {
            Logger.Warning("localize update failed!!!");
            return;
        }
        Localiser.Import(csvFile);
        Localiser.Refresh();
    }

    public static string? ReadFile(string path) => FileUtil.ReadFile(path);

    private static void Import(Func<string?> read, string failure)
    {
        try
        {
            UseLocalizationCsv(read());
        }
        catch (Exception exception)
        {
            Logger.Warning(failure + exception);
        }
    }
}
