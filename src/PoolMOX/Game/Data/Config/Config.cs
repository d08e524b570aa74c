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
    /// parse ends the flow with its error.
    /// </summary>
    public static async Flow<bool> Initialize()
    {
        CreateTables();
        SubscribeAssetUpdated();
        var complete = true;
        foreach (var (assetId, table) in _configs)
        {
            if (await LoadNamingErrors(assetId, table))
                continue;
            Logger.Error($"Config Initialize, load {assetId} failed");
            complete = false;
        }

        Logger.Debug($">>> Config Init >> LevelOrderList:{LevelOrderList.All.Count}");
        return complete;
    }

    public static void SubscribeAssetUpdated() =>
        EventBus.Subscribe<List<string>>(EventBusConstant.AssetsUpdated, OnAssetsUpdated);

    public static Flow<List<JsonObject?>?> LoadConfigModels(string assetId) => LoadJson<List<JsonObject?>>(assetId);

    public static Flow<JsonObject?> LoadConfigModel(string assetId) => LoadJson<JsonObject>(assetId);

    public static List<LevelOrderModel> GetLevelOrderList() => LevelOrderList.All;

    public static List<RewardLevelModel> GetRewardLevelList() => RewardLevelList.All;

    public static List<BossDynamicLevelModel> GetBossLevelList() => BossDynamicLevelList.All;

    public static List<LeagueUnlockModel> GetLeagueUnlockList() => LeagueUnlockList.All;

    public static List<NormalLevelModel> GetNormalLevelList() => DynamicLevelConfigAccessor.GetConfig();

    public static DefaultConfigModel GetDefConfModel() => FirstRow(DefaultConfig);

    public static LanguageModel GetLanguageModel() => FirstRow(LanguafeConfig);

    /// <summary>The newest text that this machine has of an asset, or null.</summary>
    internal static Flow<string?> LoadText(string assetId) => Service.Loader.LoadStringAsync(assetId, AssetLoadType.LatestLocal);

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
            await LoadNamingErrors(assetId, table);
        }
        catch (Exception error) when (IsParseError(error))
        {
            // It has been logged, and the game goes on with the rows that it has.
        }
    }

    private static async Flow<bool> LoadNamingErrors(string assetId, IConfigList table)
    {
        try
        {
            return await table.Load();
        }
        catch (Exception error) when (IsParseError(error))
        {
            Logger.Error($"The configuration table {assetId} is broken: {Logger.Excerpt(error.Message)}");
            throw;
        }
    }

    // A row that repeats a key is refused with an ArgumentException.
    private static bool IsParseError(Exception error) => error is JsonException or FormatException or ArgumentException;

    private static async Flow<T?> LoadJson<T>(string assetId) where T : class =>
        await LoadText(assetId) is { Length: > 0 } text ? ConfigJson.ReadRows<T>(text) : null;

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
