namespace PoolMOX.Framework.Pool;

/// <summary>Something that keeps objects or assets for reuse.</summary>
public interface IPool
{
    /// <summary>Lets go of everything that is kept. What is handed out is not touched.</summary>
    void Clear();
}
