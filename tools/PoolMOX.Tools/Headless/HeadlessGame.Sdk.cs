using System.Text.Json.Nodes;
using PoolMOX.Game.Presentation;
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

    /// <summary>Runs the launcher's first steps alone, up to the start of the native ads.</summary>
    public void StartSdk()
    {
        MakeCurrent();
        Finish(GameLauncher.StartServices());
        WaitForAdsToStart();
    }

    /// <summary>Steps until the ad configuration is settled and the native ads have been started with it.</summary>
    public void WaitForAdsToStart() =>
        StepUntilBackground(() => Sdk.Calls.Any(call => call is { ClassName: AndroidAdMgr.JAVA_CLASS, Method: "Init" }));

    /// <summary>The properties of each analytics event of that name sent so far, in order.</summary>
    public List<JsonObject> Events(string name) =>
        [.. EventCalls.Where(call => call.Text() == name).Select(call => JsonNode.Parse(call.Text(1))!.AsObject())];

    /// <summary>The values of these properties in each event of that name. Blanks separate keys, and values.</summary>
    public List<string> EventValues(string name, string keys) =>
        Events(name).ConvertAll(properties => string.Join(' ', keys.Split(' ').Select(key => properties[key])));

    /// <summary>The user properties as an analytics server would hold them after the calls so far.</summary>
    /// <param name="earlier">What it held after earlier runs.</param>
    public Dictionary<string, string> UserProperties(Dictionary<string, string>? earlier = null)
    {
        var properties = new Dictionary<string, string>(earlier ?? []);
        foreach (var call in Sdk.Calls)
        {
            switch (call.Method)
            {
                case "user_set" or "user_setOnce":
                    var (key, value) = JsonNode.Parse(call.Text())!.AsObject().Single();
                    if (call.Method == "user_set" || !properties.ContainsKey(key))
                        properties[key] = $"{value}";
                    break;
                case "user_add":
                    var before = float.Parse(properties.GetValueOrDefault(call.Text(), "0"));
                    properties[call.Text()] = $"{before + (float)call.Arguments[1]!}";
                    break;
                case "user_unset":
                    call.Arguments.Cast<string>().ToList().ForEach(name => properties.Remove(name));
                    break;
            }
        }
        return properties;
    }

    /// <summary>Waits for an ad to show and sits through it. The listeners have heard of its end when this returns.</summary>
    public void WatchAd()
    {
        StepUntil(() => Sdk.Ads.IsShowing);
        StepUntil(() => !Sdk.Ads.IsShowing);
        Step();
    }

    /// <summary>Waits for an ad to show and closes it at once, which forfeits its reward.</summary>
    public void CloseAdEarly()
    {
        StepUntil(() => Sdk.Ads.IsShowing);
        Sdk.Ads.CloseEarly();
        Step();
    }
}
