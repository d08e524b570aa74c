namespace PoolMOX.Framework.Utilities;

/// <summary>The base of a plain class with one instance, which is made on first use.</summary>
public abstract class PureSingleton<T> where T : class, new()
{
    private static readonly HostLocal<T> _instance = new(() => new T());

    public static T Instance => _instance.Value;
}
