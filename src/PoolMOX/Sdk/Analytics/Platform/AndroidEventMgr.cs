/*
 * Forwards each analytics call by method name to a Java helper class through the native bridge.
 * Dictionaries and single user properties are turned into JSON text first, while user_add and
 * user_unset pass their arguments as they are. The names given to Call are plain strings, so a
 * mismatch with the Java side shows up at run time and not when compiling.
 */
namespace PoolMOX.Sdk;

/// <summary>Passes analytics to the native SDK's event helper.</summary>
public sealed class AndroidEventMgr : IEventMgr
{
    public const string JAVA_CLASS = "com.ryx.ryx_library.event.EventHelper";

    private static readonly HostLocal<INativeHandle> Helper = new(() => NativeBridge.Current.OpenClass(JAVA_CLASS));

    private static INativeHandle JC => Helper.Value;

    public void Init() => JC.Call("Init");

    /// <summary>
    /// A null map becomes an empty JSON object, so the helper receives JSON text either way.
    /// </summary>
    public void LogEvent(string eventName, Dictionary<string, object?>? msg) =>
        LogEvent(eventName, msg is null ? "{}" : JsonUtil.ToString(msg));

    public void LogEvent(string eventName, string msg) => JC.Call("LogEvent", eventName, msg);

    /// <summary>
    /// The Java method has a different name from this one.
    /// </summary>
    public void SetSuperProperties(string jsonStr) => JC.Call("SetEventUserProperty", jsonStr);

    public void Login(string userId) => JC.Call("Login", userId);

    public void Logout() => JC.Call("Logout");

    public void Identify(string userId) => JC.Call("Identify", userId);

    public void user_set(string key, object? value) => JC.Call("user_set", OneMember(key, value));

    public void user_setOnce(string key, object? value) => JC.Call("user_setOnce", OneMember(key, value));

    public void user_add(string key, float value) => JC.Call("user_add", key, value);

    public void user_append(string key, object? value) => JC.Call("user_append", OneMember(key, value));

    public void user_unset(params string[] key) => JC.Call("user_unset", [.. key]);

    public void user_delete() => JC.Call("user_delete");

    /// <summary>
    /// Wraps one pair as a JSON object: ryx_user_coin with 120 becomes {"ryx_user_coin":120}.
    /// </summary>
    private static string OneMember(string key, object? value) =>
        JsonUtil.ToString(new Dictionary<string, object?> { [key] = value });
}
