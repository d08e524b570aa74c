using System.Text.Json;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Game.UI.Home;
using PoolMOX.Game.UI.Settlement;

namespace PoolMOX;

/// <summary>The catalog of everything that the game loads by key: the files under assets/, and each area's templates.</summary>
public static class GameAssets
{
    /// <summary>The label of what is preloaded for the home screen.</summary>
    public const string Home = "Home";

    /// <summary>The label of what is preloaded for battles.</summary>
    public const string Battle = "Battle";

    private static readonly string[] BattleAtlases = ["Battle", "Table", "PropAtlas", "SmallBallIcon", "Goals", "Fx"];

    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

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
        foreach (var atlas in Directory.GetDirectories(Path.Combine(Folder, "art")).Order(StringComparer.Ordinal))
            catalog.AddAtlas(atlas, BattleAtlases.Contains(Path.GetFileName(atlas)) ? Battle : Home);
        catalog.AddFolder(Path.Combine(Folder, "audio"), Battle);
        catalog.AddFolder(Path.Combine(Folder, "config"));
        catalog.Add(Config.LanguageAssetId, LanguageTable);
        catalog.AddFolder(Path.Combine(Folder, "maps"));
        catalog.AddFolder(Path.Combine(Folder, "clips"));
        catalog.AddFolder(Path.Combine(Folder, "records"), keyOfName: name => $"Assets/Res/Configs/OneShotClear/{name}.json");
    }

    // Translators edit a plain CSV file; the game loads it as a table of one row, which a content update can replace.
    private static TextAsset LanguageTable()
    {
        var csv = File.ReadAllText(Path.Combine(Folder, "text", "localisation.csv"));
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
