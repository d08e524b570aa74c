namespace PoolMOX.Framework.Pool;

/// <summary>An item of a typed pool, which is made from an asset and hears of each turn in its life.</summary>
public interface IPoolItem<in TAsset>
{
    string Path { get; }

    void OnInit(string path, TAsset asset);

    void OnPopFromPool();

    void OnPushToPool();

    void OnUnInit();
}
