/*
 * Passes messages between parts of the game through handler lists kept per host. The public
 * overloads only fix the delegate type, and Add, Remove and Send use that type with the name as
 * the key of a channel. Subscribing and unsubscribing store a new array, while Send walks the one
 * it found at its start. Handlers run on the dispatcher's own stack, so an exception from one goes
 * straight to the dispatcher and skips the handlers after it.
 */
namespace PoolMOX.Engine.Events;

/// <summary>
/// Synchronous, re-entrant messages. A channel is a name together with its argument types, so a dispatch reaches only
/// handlers of exactly its types. Handlers run in the order added; one that is removed during a dispatch no longer runs.
/// </summary>
public static class EventBus
{
    /// <summary>
    /// The key holds the delegate type fixed at the call, not the argument's runtime type: a string
    /// dispatched as object misses handlers subscribed for string.
    /// </summary>
    private static readonly HostLocal<Dictionary<(string Name, Type Handler), Listener[]>> Channels = new(() => []);

    /// <summary>The number of subscriptions on all channels, for finding leaks.</summary>
    public static int ListenerCount => Channels.Value.Values.Sum(listeners => listeners.Length);

    public static void Subscribe(string name, Action handler) => Add(name, handler);

    public static void Subscribe<T>(string name, Action<T> handler) => Add(name, handler);

    public static void Subscribe<T1, T2>(string name, Action<T1, T2> handler) => Add(name, handler);

    public static void Subscribe<T1, T2, T3>(string name, Action<T1, T2, T3> handler) => Add(name, handler);

    public static void Subscribe<T1, T2, T3, T4>(string name, Action<T1, T2, T3, T4> handler) => Add(name, handler);

    public static void Unsubscribe(string name, Action handler) => Remove(name, handler);

    public static void Unsubscribe<T>(string name, Action<T> handler) => Remove(name, handler);

    public static void Unsubscribe<T1, T2>(string name, Action<T1, T2> handler) => Remove(name, handler);

    public static void Unsubscribe<T1, T2, T3>(string name, Action<T1, T2, T3> handler) => Remove(name, handler);

    public static void Unsubscribe<T1, T2, T3, T4>(string name, Action<T1, T2, T3, T4> handler) => Remove(name, handler);

    public static void Dispatch(string name) => Send<Action, int>(name, 0, static (handler, _) => handler());

    public static void Dispatch<T>(string name, T argument) =>
        Send<Action<T>, T>(name, argument, static (handler, a) => handler(a));

    /// <summary>
    /// The arguments travel as one tuple so that the lambda can be static and capture nothing, and
    /// one Send serves every argument count.
    /// </summary>
    public static void Dispatch<T1, T2>(string name, T1 first, T2 second) =>
        Send<Action<T1, T2>, (T1, T2)>(name, (first, second), static (handler, a) => handler(a.Item1, a.Item2));

    public static void Dispatch<T1, T2, T3>(string name, T1 first, T2 second, T3 third) =>
        Send<Action<T1, T2, T3>, (T1, T2, T3)>(
            name, (first, second, third), static (handler, a) => handler(a.Item1, a.Item2, a.Item3));

    public static void Dispatch<T1, T2, T3, T4>(string name, T1 first, T2 second, T3 third, T4 fourth) =>
        Send<Action<T1, T2, T3, T4>, (T1, T2, T3, T4)>(
            name, (first, second, third, fourth), static (handler, a) => handler(a.Item1, a.Item2, a.Item3, a.Item4));

    /// <summary>
    /// A name without subscribers gives an empty array and adds no entry, so dispatching to it does
    /// nothing.
    /// </summary>
    private static Listener[] Listeners<THandler>(string name) => Channels.Value.GetValueOrDefault((name, typeof(THandler)), []);

    // A channel's array is replaced, never changed, so a dispatch can go on walking the one it began with.
    private static void Add<THandler>(string name, THandler handler) where THandler : Delegate =>
        Channels.Value[(name, typeof(THandler))] = [.. Listeners<THandler>(name), new(handler)];

    /// <summary>
    /// Delegates are equal when their target and method are, so a method group written anew still
    /// finds its subscription. Of duplicates only the latest goes: A, B, A becomes A, B. An unknown
    /// handler is ignored.
    /// </summary>
    private static void Remove<THandler>(string name, THandler handler) where THandler : Delegate
    {
        var listeners = Listeners<THandler>(name);
        if (Array.FindLast(listeners, listener => handler.Equals(listener.Handler)) is not { } leaving)
            return;
        // A dispatch under way may still hold the old array, and this null is what makes it skip
        // the handler; the new array only reaches later dispatches.
        leaving.Handler = null;
        Channels.Value[(name, typeof(THandler))] = Array.FindAll(listeners, listener => listener != leaving);
    }

    private static void Send<THandler, TArguments>(string name, TArguments arguments, Action<THandler, TArguments> call)
    {
        foreach (var listener in Listeners<THandler>(name))
        {
            if (listener.Handler is THandler handler)
                call(handler, arguments);
        }
    }

    private sealed class Listener(Delegate handler)
    {
        public Delegate? Handler = handler;
    }
}
