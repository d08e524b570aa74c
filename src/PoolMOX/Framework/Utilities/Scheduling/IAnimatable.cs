namespace PoolMOX.Framework.Utilities;

/// <summary>Something that is moved on once a frame.</summary>
public interface IAnimatable
{
    void AdvanceTime();
}
