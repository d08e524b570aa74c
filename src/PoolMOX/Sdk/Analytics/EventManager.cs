using PoolMOX.Framework.UI;

namespace PoolMOX.Sdk;

/// <summary>Turns what happens in the game into analytics events and user properties.</summary>
public sealed partial class EventManager
{
    public static readonly EventManager INSTANCE = new();

    private EventManager() { }

    private static EventMgr Sink => EventMgr.INSTANCE;

    public void LogViewOpen(ViewId viewId, float loadTime) => Sink.LogEvent(EventPlace.ryx_window_open,
        new Dictionary<string, object?> { ["viewId"] = ViewHelper.GetViewName(viewId), ["loadTime"] = loadTime });

    public void LogViewClose(ViewId viewId, float stayTime) => Sink.LogEvent(EventPlace.ryx_window_close,
        new Dictionary<string, object?> { ["viewId"] = ViewHelper.GetViewName(viewId), ["stayTime"] = stayTime });
}
