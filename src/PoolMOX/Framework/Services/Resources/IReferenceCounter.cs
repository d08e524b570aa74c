namespace PoolMOX.Framework.Services;

/// <summary>Something that counts its holders.</summary>
public interface IReferenceCounter
{
    int referenceCount { get; }

    void Retain();

    void Release();
}
