/*
 * Builds one catalog, when the class is first used, and keeps it for the whole run. Files from the
 * folders under AssetLabels.Folder go in first, and then each area registers its own templates. As
 * this happens in a static initialiser, an exception on the way, such as for a missing art folder,
 * makes the whole class unusable.
 */
using System.Text.Json;
using PoolMOX.Framework.Services;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Game.UI.Home;
using PoolMOX.Game.UI.Settlement;

namespace PoolMOX.Composition;

/// <summary>The catalog of everything that the game loads by key: the files under assets/, and each area's templates.</summary>
public static class GameAssets
{
    /// <summary>
    /// Must stay above Catalog: static initialisers run from top to bottom, and building the
    /// catalog reads this array, which would otherwise still be null.
    /// </summary>
    private static readonly string[] BattleAtlases = ["Battle", "Table", "PropAtlas", "SmallBallIcon", "Goals", "Fx"];

    public static AssetCatalog Catalog { get; } = Build();

    private static AssetCatalog Build()
    {
        var catalog = new AssetCatalog();
        AddFiles(catalog);
        AddTemplates(catalog);
        return catalog;
    }

    private static void AddFiles(AssetCatalog catalog)
    {
        // The ordinal sort adds the atlases in the same order whatever order the file system lists
        // them in. A folder's exact name, case included, picks its label: Goals gets Battle, and a
        // name that is not in BattleAtlases gets Home.
        foreach (var atlas in Directory.GetDirectories(Path.Combine(AssetLabels.Folder, "art")).Order(StringComparer.Ordinal))
            catalog.AddAtlas(atlas, BattleAtlases.Contains(Path.GetFileName(atlas)) ? AssetLabels.Battle : AssetLabels.Home);
        catalog.AddFolder(Path.Combine(AssetLabels.Folder, "audio"), AssetLabels.Battle);
        catalog.AddFolder(Path.Combine(AssetLabels.Folder, "config"));
        catalog.Add(Config.LanguageAssetId, LanguageTable);
        catalog.AddFolder(Path.Combine(AssetLabels.Folder, "maps"));
        catalog.AddFolder(Path.Combine(AssetLabels.Folder, "clips"));
        // A record's key is a whole path, not just its name: the name boss becomes
        // Assets/Res/Configs/OneShotClear/boss.json.
        catalog.AddFolder(Path.Combine(AssetLabels.Folder, "records"), keyOfName: name => $"Assets/Res/Configs/OneShotClear/{name}.json");
    }

    // Translators edit a plain CSV file; the game loads it as a table of one row, which a content update can replace.
    private static TextAsset LanguageTable()
    {
        var csv = File.ReadAllText(Path.Combine(AssetLabels.Folder, "text", "localisation.csv"));
        // Gives [{"id":1,"Data":"..."}]. The serializer escapes the quotes and line breaks of the
        // CSV, so its text comes back unchanged when the table is read.
        return new(JsonSerializer.Serialize(new[] { new { id = 1, Data = csv } }));
    }

    private static void AddTemplates(AssetCatalog catalog)
    {
        AdTemplates.Register(catalog);
        BattleFxTemplates.Register(catalog);
        ConditionTemplates.Register(catalog);
        GoalTemplates.Register(catalog);
        SettlementTemplates.Register(catalog);
        HomeTemplates.Register(catalog);
        BattleTemplates.Register(catalog);
        BattleScreenTemplates.Register(catalog);
        RewardLevelTemplates.Register(catalog);
        LuckyShotTemplates.Register(catalog);
        TableLook.Register(catalog);
        EffectTemplates.Register(catalog);
        TableTemplates.Register(catalog);
    }
}
