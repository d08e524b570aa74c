namespace PoolMOX.Framework.Services;

/// <summary>How far a resource's load has come.</summary>
public enum ResLoadState
{
    WAITING = 0,
    LOADING = 1,
    READY = 2,
}
