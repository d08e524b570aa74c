using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using PoolMOX.Framework.Services;
using PoolMOX.Framework.Utilities;

namespace PoolMOX.Game.Data;

/// <summary>Reads a level's map file into a <see cref="MapInfo"/>.</summary>
public static class MapLoader
{
    private const string Prefix = "map";

    /// <summary>Loads the newest copy of a level's map, by its id with or without "map_" in front.</summary>
    /// <exception cref="InvalidDataException">The id is no plain name, or the map is missing or broken.</exception>
    public static async Flow<MapInfo> LoadMapInfo(string mapName)
    {
        Logger.Warning($"LoadMapInfo StartTime : {Clock.Time}");
        RequirePlainName(mapName);
        var assetId = AssetIdOf(mapName);
        var text = await LoadGameMapString(assetId);
        Logger.Debug($"{Logger.Excerpt(assetId)},{Logger.Excerpt(text)}");

        var mapInfo = ParsePlayable(assetId, text);
        mapInfo.defaultShot.power = 1;
        if (mapInfo.autoAimCueCount == 0)
            mapInfo.autoAimCueCount = 1;
        Logger.Warning($"LoadMapInfo FinishedTime : {Clock.Time}");
        return mapInfo;
    }

    /// <summary>
    /// Reads a map on another thread and drops it, so that the reader is ready for maps before a screen opens the first one,
    /// which would otherwise stall that frame by tens of milliseconds.
    /// </summary>
    public static async Flow PrepareReading(string mapName)
    {
        if (await Config.LoadText(mapName) is { Length: > 0 } text)
            _ = Task.Run(() => ParseFromJsonString(text));
    }

    /// <summary>Reads a map's text just as it stands.</summary>
    public static MapInfo ParseFromJsonString(string str) => ConfigJson.Read<MapInfo>(str);

    /// <summary>Reads a map's text as the game's own maps are read, which a battle can be started on.</summary>
    /// <param name="source">What the text came from, for the message of the exception.</param>
    /// <exception cref="InvalidDataException">The text is no map, or the map has no <c>defaultShot</c>.</exception>
    public static MapInfo ParsePlayable(string source, string? text)
    {
        // An id may come from a save.
        source = Logger.Excerpt(source);
        try
        {
            var mapInfo = ParseFromJsonString(text ?? throw new InvalidDataException($"The map {source} is missing."));
            return mapInfo.defaultShot is not null
                ? mapInfo
                : throw new InvalidDataException($"The map {source} has no defaultShot.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The map {source} is broken: {Logger.Excerpt(error.Message)}", error);
        }
    }

    /// <summary>
    /// The shipped map that a level id names, read at once, for a saved level to be held against it; null when the id names
    /// none that a battle can be started on. A newer copy that the content update has brought, or will, counts as a map too,
    /// though it is not read here, so <paramref name="isFetched"/> tells that the id names a map all the same.
    /// </summary>
    public static MapInfo? ReadShipped(string? levelId, out bool isFetched)
    {
        isFetched = false;
        if (!IsPlainName(levelId))
            return null;
        var assetId = AssetIdOf(levelId);
        isFetched = Service.Asset.HasPatchUpdate(assetId) || Service.Asset.HasRemoteUpdate(assetId);
        // A key that holds a picture holds no map.
        if (isFetched || !AssetStore.Exists(assetId) || AssetStore.Get<object>(assetId) is not TextAsset text)
            return null;
        try
        {
            return ParsePlayable(assetId, text.Text);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Reads a map file from the authoring folder just as it stands.</summary>
    public static MapInfo ReadMapInfo(string fName)
    {
        RequirePlainName(fName);
        var text = FileUtility.ReadFile($"Assets/Res/Maps/{Prefix}_{fName}.json");
        Logger.Debug($">>> ReadMapInfo >> json:{Logger.Excerpt(text)}, fName:{fName}");
        return ParseFromJsonString(text);
    }

    /// <summary>Whether a level id can go into a path without leading out of its folder.</summary>
    public static bool IsPlainName([NotNullWhen(true)] string? levelId) =>
        !string.IsNullOrEmpty(levelId) && !levelId.AsSpan().ContainsAny('/', '\\') && !levelId.Contains("..");

    private static string AssetIdOf(string mapName) =>
        mapName.StartsWith(Prefix, StringComparison.Ordinal) ? mapName : $"{Prefix}_{mapName}";

    private static async Flow<string?> LoadGameMapString(string mapName)
    {
        if (Service.Asset.HasRemoteUpdate(mapName))
            await Service.Asset.DownloadAsset(mapName).Flow;
        return await Config.LoadText(mapName);
    }

    // Ids come from saves and downloaded tables, and end up in keys and paths.
    private static void RequirePlainName(string? levelId)
    {
        if (!IsPlainName(levelId))
            throw new InvalidDataException($"\"{Logger.Excerpt(levelId)}\" is not a level id.");
    }
}
