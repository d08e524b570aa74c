/*
 * Passes each ad event to analytics and to the delegates registered for it. The overloads that
 * take names turn them into enum values and end in the one that takes both enums, which does the
 * work. Listeners share one dictionary keyed by kind.
 */
namespace PoolMOX.Sdk;

public sealed partial class AdMgr
{
    private static readonly HostLocal<Dictionary<AdType, RyxAdDelegate?>> Listeners = new(() => []);

    private static Dictionary<AdType, RyxAdDelegate?> ON_AD_CALL_BACK_DICT => Listeners.Value;

    /// <summary>Listens to every event of that kind of ad, whatever its placement; with NONE, to those of every kind.</summary>
    public static void AddListener(AdType type, RyxAdDelegate listener) =>
        ON_AD_CALL_BACK_DICT[type] = ListenersOf(type) + listener;

    public static void RemoveListener(AdType type, RyxAdDelegate listener)
    {
        // Without this check, -= would read a missing key and throw. Removing the last listener
        // leaves a null entry, which ListenersOf returns just as it does for a missing one.
        if (ON_AD_CALL_BACK_DICT.ContainsKey(type))
            ON_AD_CALL_BACK_DICT[type] -= listener;
    }

    /// <summary>
    /// Drops the whole entry, whoever added the listeners in it.
    /// </summary>
    public static void ClearListener(AdType type) => ON_AD_CALL_BACK_DICT.Remove(type);

    public static void OnAdEvent(string adName, string eventName, string adPlaceId, string extra) =>
        OnAdEvent(AdTypeHelper.GetTypeWithName(adName), eventName, adPlaceId, extra);

    public static void OnAdEvent(string adName, AdEventType eventType, string adPlaceId, string extra) =>
        OnAdEvent(AdTypeHelper.GetTypeWithName(adName), eventType, adPlaceId, extra);

    public static void OnAdEvent(AdType type, string eventName, string adPlaceId, string extra) =>
        OnAdEvent(type, AdEventTypeHelper.GetEventTypeWithName(eventName), adPlaceId, extra);

    /// <summary>Tells analytics, then the listeners of the ad's kind, then those of every kind.</summary>
    public static void OnAdEvent(AdType type, AdEventType eventType, string adPlaceId, string extra)
    {
        RyxLogger.LogFormat("RyxSDK AdMgr =====> OnAdEvent: {0}//{1}//{2}",
            type, AdEventTypeHelper.GetEventName(eventType), Logger.Excerpt(adPlaceId));
        if (eventType == AdEventType.ON_AD_SHOWED)
            EventManager.OnAdShowStart(type, adPlaceId);
        else if (eventType == AdEventType.ON_AD_LOADED)
            EventManager.OnAdLoaded(type, adPlaceId);

        var callBack = new RyxAdCallBack(type, eventType, adPlaceId, extra);
        // An event of kind NONE skips this call, or its listeners would run twice.
        if (type != AdType.NONE)
            ListenersOf(type)?.Invoke(callBack);
        // Looked up only now, so a change that the calls above made to these listeners already
        // counts.
        ListenersOf(AdType.NONE)?.Invoke(callBack);
    }

    private static RyxAdDelegate? ListenersOf(AdType type) => ON_AD_CALL_BACK_DICT.GetValueOrDefault(type);
}
