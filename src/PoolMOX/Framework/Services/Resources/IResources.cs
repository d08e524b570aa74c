namespace PoolMOX.Framework.Services;

/// <summary>One asset, shared by the loaders that hold it.</summary>
public interface IResources : IReferenceCounter, IEnumeratorTask
{
    object? asset { get; }

    string path { get; }

    ResLoadState resLoadState { get; }

    bool loadable { get; }

    bool LoadSync();

    void LoadAsync();
}
