namespace PoolMOX.Game.Battle;

/// <summary>Hears how one use of a prop goes.</summary>
public sealed class PropListener
{
    public event Action<PropBase>? onUseProcessStart;

    /// <summary>The effect has been applied; a lasting one goes on.</summary>
    public event Action<PropBase>? onUseProcessEnd;

    public event Action<PropBase>? onDispose;

    internal void RaiseStart(PropBase prop) => onUseProcessStart?.Invoke(prop);

    internal void RaiseEnd(PropBase prop) => onUseProcessEnd?.Invoke(prop);

    internal void RaiseDispose(PropBase prop) => onDispose?.Invoke(prop);
}
