namespace PoolMOX.Sdk;

/// <summary>A way of turning JSON text into objects and back. Failures throw.</summary>
public interface IJsonConvert
{
    T? ToObject<T>(string content);

    string ToString<T>(T t);
}
