using System.Text.Json.Nodes;
using PoolMOX.Sdk;

namespace PoolMOX.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>The stand-in behind the native bridge: what it was called with, and how it answers.</summary>
    public StandInSdk Sdk
    {
        get
        {
            MakeCurrent();
            return (StandInSdk)NativeBridge.Current;
        }
    }

    /// <summary>The names of the analytics events sent so far, in order.</summary>
    public List<string> EventNames => [.. EventCalls.Select(call => call.Text())];

    private IEnumerable<NativeCall> EventCalls => Sdk.Calls.Where(call => call.Method == "LogEvent");

    /// <summary>The properties of each analytics event of that name sent so far, in order.</summary>
    public List<JsonObject> Events(string name) =>
        [.. EventCalls.Where(call => call.Text() == name).Select(call => JsonNode.Parse(call.Text(1))!.AsObject())];
}
