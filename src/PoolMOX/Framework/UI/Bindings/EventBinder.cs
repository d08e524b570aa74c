/*
 * Queues a subscribing and an unsubscribing action for each registered handler, until Bind or
 * UnBind runs its queue. A queue that has run through is emptied, so a handler must be registered
 * again before it can be bound again.
 */
namespace PoolMOX.Framework.UI;

/// <summary>Event-bus subscriptions that begin at the next <see cref="Bind"/> and end at the next <see cref="UnBind"/>.</summary>
public sealed class EventBinder
{
    private readonly DeferredActions _eventBinders = new(), _eventUnBinders = new();

    public void Register(string eventName, Action handler) => Defer(eventName, handler, EventBus.Subscribe, EventBus.Unsubscribe);

    public void Register<T>(string eventName, Action<T> handler) =>
        Defer(eventName, handler, EventBus.Subscribe, EventBus.Unsubscribe);

    public void Register<T1, T2>(string eventName, Action<T1, T2> handler) =>
        Defer(eventName, handler, EventBus.Subscribe, EventBus.Unsubscribe);

    public void Register<T1, T2, T3>(string eventName, Action<T1, T2, T3> handler) =>
        Defer(eventName, handler, EventBus.Subscribe, EventBus.Unsubscribe);

    public void Register<T1, T2, T3, T4>(string eventName, Action<T1, T2, T3, T4> handler) =>
        Defer(eventName, handler, EventBus.Subscribe, EventBus.Unsubscribe);

    /// <summary>
    /// Registering from within a subscribing action would make this throw, since List.ForEach does
    /// not allow its list to change.
    /// </summary>
    public void Bind() => _eventBinders.Run();

    public void UnBind() => _eventUnBinders.Run();

    private void Defer<THandler>(
        string name, THandler handler, Action<string, THandler> subscribe, Action<string, THandler> unsubscribe)
    {
        // Both closures capture the same delegate, so the one unsubscribed is the very one
        // subscribed.
        _eventBinders.Add(() => subscribe(name, handler));
        _eventUnBinders.Add(() => unsubscribe(name, handler));
    }
}
