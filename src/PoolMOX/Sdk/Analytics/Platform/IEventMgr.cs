namespace PoolMOX.Sdk;

/// <summary>Where analytics events and changes to user properties go.</summary>
public interface IEventMgr
{
    void Init();

    /// <summary>Sends an event whose properties are written in the order in which they were added to the map.</summary>
    void LogEvent(string eventName, Dictionary<string, object?>? msg);

    void LogEvent(string eventName, string msg);

    /// <summary>Attaches the members of a JSON object to every later event.</summary>
    void SetSuperProperties(string jsonStr);

    void Login(string userId);

    void Logout();

    void Identify(string userId);

    void user_set(string key, object? value);

    /// <summary>Sets the property only if it has no value yet.</summary>
    void user_setOnce(string key, object? value);

    void user_add(string key, float value);

    void user_append(string key, object? value);

    void user_unset(params string[] key);

    void user_delete();
}
