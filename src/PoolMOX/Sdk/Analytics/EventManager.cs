/*
 * Holds the shared core of the analytics: the singleton, the current and last level, the start-up
 * properties, and the events for windows, buttons, ads and chests. An event is built as a
 * dictionary and handed to EventMgr, either directly or through LogBaseEvent, which first appends
 * the player's totals. The battle methods move the level pair on through SetCurMapInfo, and ad
 * events read it back through LogWithLevels. Init should run once the saved tables are loaded,
 * since it reads coins, stars, crowns and ad counts from them.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;

namespace PoolMOX.Sdk;

/// <summary>
/// Turns what happens in the game into analytics events and user properties. The names of an event's properties, and their
/// order, are part of the event.
/// </summary>
public sealed partial class EventManager
{
    public static readonly EventManager INSTANCE = new();

    /// <summary>
    /// Both levels live in one value. Assigning curMapInfo or lastMapInfo rewrites the pair with
    /// the other half kept; SetCurMapInfo is what shifts current into last.
    /// </summary>
    private static readonly HostLocal<(MapInfo Current, MapInfo Last)> Levels = new();

    private EventManager() { }

    /// <summary>The level of the battle in progress; empty between battles.</summary>
    public static MapInfo curMapInfo { get => Levels.Value.Current; set => Levels.Value = (value, lastMapInfo); }

    /// <summary>What <see cref="curMapInfo"/> held before its last change.</summary>
    public static MapInfo lastMapInfo { get => Levels.Value.Last; set => Levels.Value = (curMapInfo, value); }

    private static EventMgr Sink => EventMgr.INSTANCE;

    /// <summary>Gives every lasting user property a value. The saved tables must be loaded.</summary>
    public void Init()
    {
        LogVersion();
        LogChannel();
        // Adding 0 sends the battle counters without changing their amounts.
        LogBattleCountAdd(0);
        // NONE reaches every row of PropTotals, again with nothing added.
        LogPropUse(PropType.NONE, 0);
        LogUserCoin(DataBase.Item.GetCoinCount());
        LogUserStar(DataBase.User.Stars);
        LogUserCrown(DataBase.User.Crowns);
        LogAdRequireData(AdType.NONE);
        LogAdShowData(AdType.NONE);
    }

    public void LogVersion()
    {
        // Set once, so the version a new player began with survives later updates, while the
        // current version below is overwritten on each call.
        if (DataBase.User.IsNewUser)
            Sink.user_setOnce(PropertyPlace.ryx_version_register, VersionUtil.Version);
        Sink.user_set(PropertyPlace.ryx_version_current, VersionUtil.Version);
    }

    public void LogChannel() => Sink.user_set(PropertyPlace.ryx_channel, NativeMgr.APP_CHANNEL);

    /// <summary>
    /// The right side is read before the assignment, so Last receives the old current level. With A
    /// current, passing B gives (B, A), and passing default then gives (default, B).
    /// </summary>
    public void SetCurMapInfo(MapInfo info) => Levels.Value = (Current: info, Last: curMapInfo);

    /// <summary>Sends the event with the player's totals, which are added to <paramref name="dict"/> itself.</summary>
    public void LogBaseEvent(string place, Dictionary<string, object?>? dict = null)
    {
        // A caller's dictionary is changed, not copied. Sending the same one twice throws once the
        // totals are in it, because they are added with Add.
        dict ??= [];
        AddUserBaseMsg(dict);
        Sink.LogEvent(place, dict);
    }

    public void AddUserBaseMsg(Dictionary<string, object?> dict)
    {
        // Before the saved tables are loaded the event goes out without totals rather than with
        // false ones.
        if (!DataBase.hadLoad)
            return;
        dict.Add("totalCoin", DataBase.Item.GetCoinCount());
        dict.Add("totalStar", DataBase.User.Stars);
        dict.Add("totalCrown", DataBase.User.Crowns);
    }

    /// <summary>
    /// The prefix lets two levels share one dictionary, as cur_mapId and last_mapId. Using the same
    /// prefix twice on one dictionary throws on the duplicate key.
    /// </summary>
    public static void AddBattleMapMsg(Dictionary<string, object?> dict, MapInfo mapInfo, string prefix = "")
    {
        dict.Add(prefix + "mapId", mapInfo.name);
        dict.Add(prefix + "levelId", mapInfo.index);
        dict.Add(prefix + "levelType", mapInfo.type);
        dict.Add(prefix + "mapLevel", mapInfo.mapLv);
        dict.Add(prefix + "orderIndex", mapInfo.orderIndex);
        dict.Add(prefix + "passType",
            DynamicLevelUtil.GetAllLevelPassConditionStr(DynamicLevelUtil.GetLevelPassCondition(mapInfo)));
        dict.Add(prefix + "startHp", mapInfo.hp);
        dict.Add(prefix + "StarCondition", BattleConditionTypeHelper.GetNameList(mapInfo.StarCondition));
    }

    public void LogViewOpen(ViewId viewId, float loadTime)
    {
        var dict = new Dictionary<string, object?> { ["viewId"] = ViewHelper.GetViewName(viewId), ["loadTime"] = loadTime };
        // The frame rate is added for these three level start windows alone; other windows have no
        // fps key.
        if (viewId is ViewId.RwLevelStartPopView or ViewId.LevelStartPopViewV2 or ViewId.BossLevelStartPopViewV2)
            dict["fps"] = FPSGUI.GetAveFps();
        Sink.LogEvent(EventPlace.ryx_window_open, dict);
    }

    public void LogViewClose(ViewId viewId, float stayTime) => Sink.LogEvent(EventPlace.ryx_window_close,
        new Dictionary<string, object?> { ["viewId"] = ViewHelper.GetViewName(viewId), ["stayTime"] = stayTime });

    public void LogButtonClick(string btnName, ViewId viewId, string? extra = null)
    {
        var dict = new Dictionary<string, object?>
        {
            ["viewId"] = ViewHelper.GetViewName(viewId),
            ["buttonName"] = btnName,
            ["extra"] = extra,
        };
        // The comparison is with the reported text, map_level_item, so the caller must pass the
        // ButtonPlace constant and not the constant's own name.
        if (viewId == ViewId.HomeView && btnName == ButtonPlace.map_item_button)
        {
            dict["fps"] = FPSGUI.GetAveFps();
            dict["renderScale"] = Screen.RenderScale;
        }
        Sink.LogEvent(EventPlace.ryx_button_click, dict);
    }

    public void LogAdEvent(AdType adType, AdEventType eventType, string adPlaceId)
    {
        // The name serves both as the name of the event and as its eventType property.
        var eventName = AdEventTypeHelper.GetEventName(eventType);
        var dict = new Dictionary<string, object?>
        {
            ["adType"] = AdTypeHelper.GetAdName(adType),
            ["eventType"] = eventName,
            ["adPlaceId"] = adPlaceId,
        };
        LogWithLevels(eventName, dict);
    }

    public void LogOpenChestEvent(int chestType, MapInfo mapInfo) => Sink.LogEvent(EventPlace.ryx_chest_open,
        new Dictionary<string, object?> { ["levelId"] = mapInfo.index, ["levelType"] = mapInfo.type, ["chestType"] = chestType });

    /// <summary>
    /// Between battles the current level is empty, so the cur_ keys describe an empty MapInfo and
    /// the last_ keys the level just finished.
    /// </summary>
    private static void LogWithLevels(string eventName, Dictionary<string, object?> dict)
    {
        AddBattleMapMsg(dict, curMapInfo, "cur_");
        AddBattleMapMsg(dict, lastMapInfo, "last_");
        Sink.LogEvent(eventName, dict);
    }
}
