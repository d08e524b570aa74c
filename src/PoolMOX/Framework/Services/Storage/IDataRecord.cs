namespace PoolMOX.Framework.Services;

/// <summary>What a saved table stores.</summary>
public interface IDataRecord
{
    /// <summary>Runs after every load, whether the record was read or freshly made.</summary>
    void PostLoad();
}
