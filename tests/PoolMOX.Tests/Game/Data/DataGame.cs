using System.Text.Json.Nodes;
using PoolMOX.Game.Data;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Data;

/// <summary>Ways to start the game's data at a given time or with given tables, and to play levels without a table.</summary>
internal static class DataGame
{
    public static readonly DateTimeOffset Noon = new(2030, 6, 15, 12, 0, 0, TimeSpan.Zero);

    /// <summary>A game in which these assets have other texts; null takes an asset away.</summary>
    public static HeadlessGame With(params (string AssetId, string? Text)[] assets)
    {
        var game = new HeadlessGame();
        foreach (var (assetId, text) in assets)
            Replace(assetId, text);
        game.LoadData();
        return game;
    }

    public static void Replace(string assetId, string? text) =>
        AssetStore.Replace(assetId, text is null ? null : new TextAsset(text));

    public static HeadlessGame StartAt(this TempFolder folder, DateTimeOffset now)
    {
        var game = new HeadlessGame(folder.Options);
        game.SetWallClock(now);
        game.LoadData();
        return game;
    }

    /// <summary>One run of the game on the folder, from its start to an orderly quit.</summary>
    public static void Run(this TempFolder folder, DateTimeOffset now, Action<HeadlessGame>? play = null)
    {
        using var game = folder.StartAt(now);
        play?.Invoke(game);
        DataBase.SaveAll();
        game.Quit();
    }

    public static JsonObject Saved(this TempFolder folder, string key) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(folder.Path, key)))!.AsObject();

    /// <summary>The node at a path of keys, and of positions in arrays, with dots between.</summary>
    public static JsonNode? At(JsonNode record, string path) =>
        path.Split('.').Aggregate<string, JsonNode?>(
            record, (node, step) => node is JsonArray items ? items[int.Parse(step)] : node![step]);

    public static string WithAt(JsonObject record, string path, string json)
    {
        var changed = record.DeepClone();
        var (above, last) = (path[..Math.Max(path.LastIndexOf('.'), 0)], path.Split('.')[^1]);
        var parent = above == "" ? changed : At(changed, above)!;
        if (parent is JsonArray items)
            items[int.Parse(last)] = JsonNode.Parse(json);
        else
            parent[last] = JsonNode.Parse(json);
        return changed.ToJsonString();
    }

    public static void Write(this TempFolder folder, string key, string text) =>
        File.WriteAllText(Path.Combine(folder.Path, key), text);

    /// <summary>A battle on the level, with ten targets, that took that many shots.</summary>
    public static BattleOutcome Played(MapLevelModel level, int stars = 1, int shots = 14) =>
        new(new() { index = level.LevelIndex, type = level.BattleType, mapLv = level.LevelLv, targetBall = [.. new int[10]] })
        {
            Stars = stars,
            Shots = shots,
        };

    /// <summary>The highest unlocked level.</summary>
    public static MapLevelModel Front()
    {
        DataBase.Battle.GenerateFirstLevelModel();
        return DataBase.Battle.GetMapLevelRecordByLevelIndex(DataBase.Battle.MaxUnlockLevelIndex)!;
    }

    /// <summary>Settles a win as the battle and its screen do.</summary>
    public static void Win(BattleOutcome battle)
    {
        DataBase.Battle.CurrentPlayLevelIndex = battle.Map.index;
        DataBase.Battle.SaveBattleRecord(battle, isWin: true);
        DataBase.Battle.UpdateMapLevelRecordAfterSettlement(battle);
    }

    public static void WinUpTo(int levelIndex)
    {
        while (Front().LevelIndex <= levelIndex)
            Win(Played(Front()));
    }
}
