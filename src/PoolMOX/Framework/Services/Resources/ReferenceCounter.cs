namespace PoolMOX.Framework.Services;

/// <summary>Counts holders, and hears when the last has let go.</summary>
public class ReferenceCounter : IReferenceCounter
{
    public int referenceCount { get; protected set; }

    public void Retain() => referenceCount++;

    public void Release()
    {
        if (--referenceCount == 0)
            OnZeroReference();
    }

    protected virtual void OnZeroReference() { }
}
