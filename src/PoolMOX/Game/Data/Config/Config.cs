using System.Text.Json;
using System.Text.Json.Nodes;
using PoolMOX.Framework.Services;
using PoolMOX.Sdk;

namespace PoolMOX.Game.Data;

/// <summary>The registry of configuration tables: loads them all at start-up, and again those whose assets are updated.</summary>
public static class Config
{
    /// <summary>The asset id of the table that holds the game's words.</summary>
    public const string LanguageAssetId = "Language";

    private static readonly HostLocal<State> Local = new(() => new());

    public static ConfigList<AvatarListModel>? AvatarList => null;

    public static ConfigList<LotteryDailyRewardModel>? LotteryDailyReward => null;

    public static ConfigList<LotteryDailyRewardModel_Free>? LotteryDailyReward_Free => null;

    public static ConfigList<FreeCoinsModel>? FreeCoinsList => null;

    public static ConfigList<LevelOrderModel> LevelOrderList => Local.Value.LevelOrder;

    public static ConfigList<RewardLevelModel> RewardLevelList => Local.Value.RewardLevels;

    public static ConfigList<BossDynamicLevelModel> BossDynamicLevelList => Local.Value.BossLevels;

    public static ConfigList<LeagueUnlockModel> LeagueUnlockList => Local.Value.Leagues;

    public static ConfigList<DefaultConfigModel> DefaultConfig => Local.Value.Default;

    public static ConfigList<LanguageModel> LanguafeConfig => Local.Value.Language;

    /// <summary>Everything that is loaded, by asset id, in the order of loading.</summary>
    private static OrderedDictionary<string, IConfigList> _configs => Local.Value.Configs;

    /// <summary>
    /// Loads every table in turn. One that is missing makes the result false, and the rest still load; one that fails to
    /// parse ends the flow with its error. A patched table that cannot be read gives way to the shipped one, with a warning.
    /// </summary>
    public static async Flow<bool> Initialize()
    {
        CreateTables();
        SubscribeAssetUpdated();
        Service.Asset.TableCheck = Misreading;
        var complete = true;
        foreach (var (assetId, table) in _configs)
        {
            if (await LoadAtStart(assetId, table))
                continue;
            Logger.Error($"Config Initialize, load {assetId} failed");
            complete = false;
        }

        Logger.Debug($">>> Config Init >> LevelOrderList:{LevelOrderList.All.Count}");
        return complete;
    }

    public static void SubscribeAssetUpdated() =>
        EventBus.Subscribe<List<string>>(EventBusConstant.AssetsUpdated, OnAssetsUpdated);

    public static Flow<List<JsonObject?>?> LoadConfigModels(string assetId, AssetLoadType source = AssetLoadType.LatestLocal) =>
        LoadJson<List<JsonObject?>>(assetId, source);

    public static Flow<JsonObject?> LoadConfigModel(string assetId, AssetLoadType source = AssetLoadType.LatestLocal) =>
        LoadJson<JsonObject>(assetId, source);

    /// <summary>A table's text as a list of JSON objects; null for empty text.</summary>
    public static List<JsonObject?>? ReadConfigModels(string text) => ReadJson<List<JsonObject?>>(text);

    /// <summary>A single-object asset's text as its object; null for empty text.</summary>
    public static JsonObject? ReadConfigModel(string text) => ReadJson<JsonObject>(text);

    public static List<LevelOrderModel> GetLevelOrderList() => LevelOrderList.All;

    public static List<RewardLevelModel> GetRewardLevelList() => RewardLevelList.All;

    public static List<BossDynamicLevelModel> GetBossLevelList() => BossDynamicLevelList.All;

    public static List<LeagueUnlockModel> GetLeagueUnlockList() => LeagueUnlockList.All;

    public static List<NormalLevelModel> GetNormalLevelList() => DynamicLevelConfigAccessor.GetConfig();

    public static DefaultConfigModel GetDefConfModel() => FirstRow(DefaultConfig);

    public static LanguageModel GetLanguageModel() => FirstRow(LanguafeConfig);

    /// <summary>The newest text that this machine has of an asset, or null.</summary>
    internal static Flow<string?> LoadText(string assetId, AssetLoadType source = AssetLoadType.LatestLocal) =>
        Service.Loader.LoadStringAsync(assetId, source);

    private static void CreateTables()
    {
        var state = Local.Value;
        _configs.Clear();
        state.LevelOrder = Register(new ConfigList<LevelOrderModel>("LevelOrderModel"));
        state.RewardLevels = Register(new ConfigList<RewardLevelModel>("RewardLevelModel"));
        state.BossLevels = Register(new ConfigList<BossDynamicLevelModel>("BossMapPool"));
        Register(DynamicLevelConfigAccessor.INSTANCE.Init());
        state.Leagues = Register(new ConfigList<LeagueUnlockModel>("LeagueUnlock"));
        state.Default = Register(new ConfigList<DefaultConfigModel>("Default_RemoteConfig"));
        Register(PropConfigAccessor.INSTANCE.InitLocalConfig());
        Register(PropConfigAccessor.INSTANCE.InitRemoteConfig());
        state.Language = Register(new ConfigList<LanguageModel>(LanguageAssetId));
        Register(ChestConfigAccessor.INSTANCE.InitOpenConfig());
        Register(ChestConfigAccessor.INSTANCE.InitTypeConfig());
        Register(ChestConfigAccessor.INSTANCE.InitItemConfig());
        foreach (var (assetId, text) in IOSAdConfigAccessor.INSTANCE.Init().Concat(AndroidAdConfigAccessor.INSTANCE.Init()))
            _configs.Add(assetId, text);
    }

    private static ConfigList<T> Register<T>(ConfigList<T> table) where T : ConfigModel, new()
    {
        _configs.Add(table.AssetId, table);
        return table;
    }

    private static void OnAssetsUpdated(List<string> assetIds)
    {
        foreach (var assetId in assetIds)
        {
            if (_configs.TryGetValue(assetId, out var table))
                Reload(assetId, table).Forget();
        }
    }

    private static async Flow Reload(string assetId, IConfigList table)
    {
        try
        {
            await table.Load();
        }
        catch (Exception error) when (IsParseError(error))
        {
            // The game goes on with the rows that it has.
            NameBroken(assetId, error);
        }
    }

    // A patched table that does not read is the content server's fault, and the shipped one stands in for it. A shipped one
    // that does not read is the build's, and ends the start.
    private static async Flow<bool> LoadAtStart(string assetId, IConfigList table)
    {
        if (Service.Asset.HasPatchUpdate(assetId) && await LoadPatched(assetId, table))
            return true;
        try
        {
            return await table.Load(AssetLoadType.Local);
        }
        catch (Exception error) when (IsParseError(error))
        {
            NameBroken(assetId, error);
            throw;
        }
    }

    // The text came from outside, so whatever its reading throws is the same fault.
    private static async Flow<bool> LoadPatched(string assetId, IConfigList table)
    {
        string why;
        try
        {
            if (await table.Load(AssetLoadType.LatestLocal))
                return true;
            why = "its file is missing or empty";
        }
        catch (Exception error)
        {
            why = Logger.Excerpt(error.Message);
        }
        Logger.Warning($"The patched configuration table {assetId} cannot be read, so the shipped one is used: {why}");
        return false;
    }

    // What keeps a fetched table from reading as its rows, so that the content update never stores one that a start could not
    // read; null when it reads. A table that the game does not know is taken as it is.
    private static string? Misreading(string assetId, string text)
    {
        try
        {
            if (_configs.TryGetValue(assetId, out var table))
                table.Check(text);
            return null;
        }
        catch (Exception error)
        {
            return error.Message;
        }
    }

    private static void NameBroken(string assetId, Exception error) =>
        Logger.Error($"The configuration table {assetId} is broken: {Logger.Excerpt(error.Message)}");

    // A row that repeats a key is refused with an ArgumentException.
    private static bool IsParseError(Exception error) => error is JsonException or FormatException or ArgumentException;

    private static async Flow<T?> LoadJson<T>(string assetId, AssetLoadType source) where T : class =>
        ReadJson<T>(await LoadText(assetId, source));

    private static T? ReadJson<T>(string? text) where T : class =>
        text is { Length: > 0 } ? ConfigJson.ReadRows<T>(text) : null;

    private static T FirstRow<T>(ConfigList<T> table) where T : ConfigModel, new() =>
        table.Count > 0 ? table.All[0] : throw new InvalidOperationException($"The table {table.AssetId} has no row.");

    private sealed class State
    {
        public readonly OrderedDictionary<string, IConfigList> Configs = [];
        public ConfigList<LevelOrderModel> LevelOrder = null!;
        public ConfigList<RewardLevelModel> RewardLevels = null!;
        public ConfigList<BossDynamicLevelModel> BossLevels = null!;
        public ConfigList<LeagueUnlockModel> Leagues = null!;
        public ConfigList<DefaultConfigModel> Default = null!;
        public ConfigList<LanguageModel> Language = null!;
    }
}
