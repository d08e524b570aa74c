namespace PoolMOX.Framework.Pool;

/// <summary>The base of a typed pool's item that owns one copy of a template.</summary>
public abstract class PoolItemWithSceneObject : IPoolItem<Template>
{
    private SceneObject _root = null!;

    public string Path { get; private set; } = "";

    public SceneObject Obj { get; private set; } = null!;

    public virtual void OnInit(string path, Template asset)
    {
        _root = PoolManager.Instance.Object;
        Path = path;
        Obj = asset.Instantiate(_root);
    }

    public virtual void OnPopFromPool() { }

    public virtual void OnPushToPool() => Obj.SetParent(_root);

    public virtual void OnUnInit() => Obj.Destroy();
}
