/*
 * Looks up props in a local table that describes them and a remote table that lists what each
 * level start shows and gives. InitLocalConfig and InitRemoteConfig create these lists and must
 * each run before the methods that read their table, as the fields are null until then. Prices
 * come from neither table but from the default configuration row.
 */
namespace PoolMOX.Game.Data;

/// <summary>Owns the two prop tables, and prices props.</summary>
public sealed class PropConfigAccessor
{
    private static readonly HostLocal<PropConfigAccessor> Local = new(() => new());

    private ConfigList<PropConfigModel> localPropConfigList = null!;
    private ConfigList<RemotePropConfig> remotePropConfigList = null!;

    public static PropConfigAccessor INSTANCE => Local.Value;

    public ConfigList<PropConfigModel> InitLocalConfig()
    {
        Logger.Debug("PropConfigAccessor InitLocalConfig...");
        return localPropConfigList = new("LocalPropConfig");
    }

    public ConfigList<RemotePropConfig> InitRemoteConfig()
    {
        Logger.Debug("PropConfigAccessor InitRemoteConfig...");
        return remotePropConfigList = new("PropConfig");
    }

    public PropConfigModel? GetConfig(int id) => localPropConfigList.Get(id);

    public RemotePropConfig? GetRemoteConfig(int id) => remotePropConfigList.Get(id);

    public string GetPropName(int id) => GetConfig(id) is { } prop ? prop.name : "";

    /// <summary>
    /// Types without an arm give 0. ROLL_BACK is one of them; its price depends on the count and
    /// comes from DefaultConfigAccessor.GetRollBackCost.
    /// </summary>
    public int GetPropSellCoin(PropType type) => type switch
    {
        PropType.HP => Config.GetDefConfModel().HpCost,
        PropType.HAND => Config.GetDefConfModel().HandCost,
        PropType.AIM_LINE => Config.GetDefConfModel().AimLineCost,
        PropType.FREE_BALL => Config.GetDefConfModel().CueBallCost,
        _ => 0,
    };

    public List<PropConfigModel> GetConfigsByPropType(PropType type) =>
        localPropConfigList.All.FindAll(prop => prop.type == type);

    public void IterateConfigList(Func<PropConfigModel, bool>? predicate) => localPropConfigList.All.VisitUntil(predicate);

    public void IterateConfigList(Action<PropConfigModel>? action) => localPropConfigList.All.Visit(action);

    public void IterateRemoteConfigList(Action<RemotePropConfig>? action) => remotePropConfigList.All.Visit(action);

    /// <summary>
    /// A missing row gives a new empty list, but a found row hands out its own list, which may be
    /// null. Changing that list changes the configuration for later callers.
    /// </summary>
    public List<int>? GetPropShowList(int configId) => GetRemoteConfig(configId) is { } row ? row.Group : [];

    public List<int>? GetPropGiftList(int configId) => GetRemoteConfig(configId) is { } row ? row.Gift : [];

    /// <summary>A level's cards and gifts; one that offers nothing has three blank cards and no gift.</summary>
    public PropUIConfig GetPropRemoteConfig(int configId) =>
        GetPropShowList(configId) is { Count: > 0 } show
            ? new() { show = show, gift = GetPropGiftList(configId) ?? [] }
            : new() { show = [0, 0, 0] };

    /// <summary>
    /// A level that offers nothing yields three NONE entries, from the blank cards, rather than an
    /// empty list.
    /// </summary>
    public List<PropType> GetLevelStartShowPropList(int propConfigId) =>
        GetPropRemoteConfig(propConfigId).show.ConvertAll(type => (PropType)type);

    /// <summary>
    /// HP is left out, so gifts [1, 2] give only HAND. A row with no cards yields no gifts here,
    /// even if its Gift list has entries.
    /// </summary>
    public List<PropType> GetLevelStartGiftPropList(int propConfigId) =>
        [.. GetPropRemoteConfig(propConfigId).gift.Select(type => (PropType)type).Where(type => type != PropType.HP)];
}
