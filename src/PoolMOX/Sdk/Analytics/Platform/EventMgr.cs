/*
 * Gives the rest of the game one entry point for analytics and forwards each call to the
 * implementation currently held in Platform. That is the Android one unless Init finds a debug
 * build and swaps in the console writer. Init should therefore come before other calls, or a debug
 * build's early events would go to the native SDK.
 */
using PoolMOX.Framework.Utilities;

namespace PoolMOX.Sdk;

/// <summary>Hands every analytics operation to the platform's implementation; a debug build's go to the log instead.</summary>
public sealed class EventMgr : IEventMgr
{
    public static readonly EventMgr INSTANCE = new();

    /// <summary>
    /// The default implementation, which stays in place for builds that are not debug builds.
    /// </summary>
    private static readonly HostLocal<IEventMgr> Platform = new(() => new AndroidEventMgr());

    private EventMgr() { }

    private static IEventMgr EVENT_MGR { get => Platform.Value; set => Platform.Value = value; }

    public void Init()
    {
        // The swap comes before the Init call below, so a debug build initializes the console
        // writer and not the native helper.
        if (VersionUtil.isDebugVersion)
            EVENT_MGR = new EditorEventMgr();
        EVENT_MGR.Init();
    }

    /// <summary>Sends an event without properties.</summary>
    public void LogEvent(string eventName) => EVENT_MGR.LogEvent(eventName, (Dictionary<string, object?>?)null);

    public void LogEvent(string eventName, Dictionary<string, object?>? msg) => EVENT_MGR.LogEvent(eventName, msg);

    public void LogEvent(string eventName, string msg) => EVENT_MGR.LogEvent(eventName, msg);

    public void SetSuperProperties(string jsonStr) => EVENT_MGR.SetSuperProperties(jsonStr);

    public void Login(string userId) => EVENT_MGR.Login(userId);

    public void Logout() => EVENT_MGR.Logout();

    public void Identify(string userId) => EVENT_MGR.Identify(userId);

    public void user_set(string key, object? value) => EVENT_MGR.user_set(key, value);

    public void user_setOnce(string key, object? value) => EVENT_MGR.user_setOnce(key, value);

    public void user_add(string key, float value) => EVENT_MGR.user_add(key, value);

    public void user_append(string key, object? value) => EVENT_MGR.user_append(key, value);

    /// <summary>
    /// The array is handed on as it is, so several keys stay several keys.
    /// </summary>
    public void user_unset(params string[] key) => EVENT_MGR.user_unset(key);

    public void user_delete() => EVENT_MGR.user_delete();
}
