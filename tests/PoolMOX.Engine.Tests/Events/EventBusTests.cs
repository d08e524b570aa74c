/*
 * Checks which handlers a dispatch reaches, and in what order, when channels share a name or the
 * list of handlers changes midway. Handlers write to the shared notes, and no frame is stepped, so
 * each dispatch has run its handlers by the time it returns.
 */
namespace PoolMOX.Engine.Tests.Events;

public sealed class EventBusTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> notes = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_channel_is_a_name_with_its_argument_types_and_a_handler_counts_each_time_it_is_added()
    {
        EventBus.Subscribe<int>("Score", OnInt);
        EventBus.Subscribe<float>("Score", _ => notes.Add("float"));
        EventBus.Subscribe<int>("Score", OnInt);
        EventBus.Dispatch("Score", 1);

        EventBus.Unsubscribe<int>("Score", OnInt);
        // A different delegate, so it removes nothing.
        EventBus.Unsubscribe<int>("Score", _ => { });
        EventBus.Dispatch("Score", 2);
        EventBus.Dispatch("Score");

        Assert.Equal(["1", "1", "2"], notes);

        void OnInt(int value) => notes.Add($"{value}");
    }

    [Fact]
    public void Handlers_can_leave_join_and_dispatch_during_a_dispatch()
    {
        EventBus.Subscribe("Go", First);
        EventBus.Subscribe("Go", Second);
        EventBus.Subscribe("Go", () => notes.Add("third"));
        EventBus.Subscribe("Inner", () => notes.Add("inner"));

        EventBus.Dispatch("Go");
        EventBus.Dispatch("Go");

        // In the first dispatch First removes Second before its turn, so it is skipped, while
        // "joined" waits for the second dispatch, which gives "third" and "joined".
        Assert.Equal(["inner", "third", "third", "joined"], notes);

        void First()
        {
            EventBus.Unsubscribe("Go", First);
            EventBus.Unsubscribe("Go", Second);
            EventBus.Subscribe("Go", () => notes.Add("joined"));
            EventBus.Dispatch("Inner");
        }

        void Second() => notes.Add("second");
    }
}
