/*
 * Stands in for the native SDK in debug builds by writing each call to RyxLogger. Nearly
 * everything passes through Write, which puts the prefix before the format, and event maps are
 * first made into text by TextOf.
 */
namespace PoolMOX.Sdk;

/// <summary>Writes analytics to the console and nowhere else, for debug builds.</summary>
public sealed class EditorEventMgr : IEventMgr
{
    private const string Prefix = "RyxSDK EditorEventMgr ===> ";

    public void Init() => Write("Init");

    public void LogEvent(string eventName, Dictionary<string, object?>? msg) => LogEvent(eventName, TextOf(msg));

    public void LogEvent(string eventName, string msg) => Write("LogEvent: eventName = {0}, msg = {1}", eventName, msg);

    public void SetSuperProperties(string jsonStr) => Write("SetEventUserProperty: jsonStr = {0}", jsonStr);

    public void Login(string userId) => Write("Login: userId = {0}", userId);

    public void Logout() => Write("Logout");

    public void Identify(string userId) => Write("Identify: userId = {0}", userId);

    public void user_set(string key, object? value) => Write("user_set: key = {0},value = {1}", key, value);

    public void user_setOnce(string key, object? value) => Write("user_setOnce: key = {0},value = {1}", key, value);

    public void user_add(string key, float value) => Write("user_add: key = {0},value = {1}", key, value);

    public void user_append(string key, object? value) => Write("user_append: key = {0},value = {1}", key, value);

    /// <summary>
    /// Shows the first key alone, or nothing when there are no keys.
    /// </summary>
    public void user_unset(params string[] key) => Write("user_unset: key = {0}", key.FirstOrDefault());

    public void user_delete() => RyxLogger.LogWarning(Prefix + "user_delete!!!!!!!");

    /// <summary>
    /// Values go in as arguments and not as part of the format, so the braces of JSON text are not
    /// read as placeholders. The prefix does become part of the format and must hold no braces.
    /// </summary>
    private static void Write(string format, params object?[] args) => RyxLogger.LogFormat(Prefix + format, args);

    /// <summary>
    /// Null and empty maps both give {}. If serializing fails, the error text is logged in place of
    /// the properties and the caller carries on.
    /// </summary>
    private static string TextOf(Dictionary<string, object?>? msg)
    {
        try
        {
            return msg is { Count: > 0 } ? JsonUtil.ToString(msg) : "{}";
        }
        catch (Exception exception)
        {
            return $"SerializeObject To paramStr Error : {exception}";
        }
    }
}
