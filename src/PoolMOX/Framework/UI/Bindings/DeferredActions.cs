namespace PoolMOX.Framework.UI;

/// <summary>Actions that wait to be run together, once.</summary>
internal sealed class DeferredActions
{
    private readonly List<Action> actions = [];

    public void Add(Action action) => actions.Add(action);

    /// <summary>Runs them in order. They are forgotten only if none has thrown.</summary>
    public void Run()
    {
        actions.ForEach(action => action());
        actions.Clear();
    }
}
