namespace PoolMOX.Sdk;

/// <summary>The game's one JSON helper. A failure is logged and answered with an empty result.</summary>
public static class JsonUtil
{
    private static readonly IJsonConvert JSON_CONVERT = LibraryJsonUtil.INSTANCE;

    public static T? ToObject<T>(string? content, bool throwable = false) => Read<T>(content, content, throwable);

    /// <summary>Like <see cref="ToObject"/>, for a text that must stay out of the log even when it does not parse.</summary>
    public static T? SecretToObject<T>(string? content) => Read<T>(content, "hidden", throwable: false);

    public static string ToString<T>(T obj)
    {
        if (obj is null)
            return "";
        try
        {
            return JSON_CONVERT.ToString(obj);
        }
        catch (Exception exception)
        {
            RyxLogger.LogErrorFormat("JsonUtil ToString Error = {0}", exception);
            return "";
        }
    }

    private static T? Read<T>(string? content, string? contentForLog, bool throwable)
    {
        if (string.IsNullOrEmpty(content))
            return default;
        try
        {
            return JSON_CONVERT.ToObject<T>(content);
        }
        catch (Exception exception)
        {
            RyxLogger.LogErrorFormat("JsonUtil ToObject Fail, error:{0}, content:[{1}]",
                Logger.Excerpt(exception.Message), Logger.Excerpt(contentForLog));
            if (throwable)
                throw;
            return default;
        }
    }
}
