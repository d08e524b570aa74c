namespace PoolMOX.Sdk;

/// <summary>Takes the place of the phone's SDK on a desktop. Nothing that it is told leaves the machine.</summary>
public sealed class StandInSdk : INativeBridge
{
    private const int CallsKept = 10_000;

    private readonly Queue<NativeCall> calls = [];
    private readonly AnalyticsLog analytics = new();

    /// <summary>The latest calls, oldest first.</summary>
    public IReadOnlyCollection<NativeCall> Calls => calls;

    public StandInAds Ads { get; } = new();

    /// <summary>The methods that throw when they are called, by name.</summary>
    public HashSet<string> FailingMethods { get; } = [];

    public bool HasNotch { get; set; }

    /// <summary>How many handles have been given out and not released.</summary>
    public int OpenHandles { get; private set; }

    /// <summary>Sends the game a message of these fields, which arrives early in the next frame.</summary>
    public static void Send(params string[] fields) =>
        Host.Current.Post(() => NativeReceiver.instance.OnNativeCallBack(string.Join(NativeReceiver.SPLIT_CODE, fields)));

    public void ForgetCalls() => calls.Clear();

    public INativeHandle OpenClass(string className)
    {
        OpenHandles++;
        return new Handle(this, className);
    }

    private object? Receive(NativeCall call)
    {
        calls.Enqueue(call);
        if (calls.Count > CallsKept)
            calls.Dequeue();
        return FailingMethods.Contains(call.Method) ? throw new InvalidOperationException($"{call} failed.") : Answer(call);
    }

    private object? Answer(NativeCall call)
    {
        switch (call.ClassName, call.Method)
        {
            case (AndroidAdMgr.JAVA_CLASS, _):
                return Ads.Answer(call);
            case (AndroidNativeToolMgr.JAVA_CLASS, "IsNotchScreen"):
                return HasNotch;
            case (AndroidNativeToolMgr.JAVA_CLASS, "DoKillApp"):
                App.Quit();
                break;
            case (AndroidLoginMgr.JAVA_CLASS, "IsLogin"):
                return false;
            case (AndroidEventMgr.JAVA_CLASS, _):
                analytics.Write(call);
                break;
        }
        return null;
    }

    private sealed class Handle(StandInSdk sdk, string className) : INativeHandle
    {
        public object? Call(string method, params object?[] arguments) => sdk.Receive(new(className, method, arguments));

        public INativeHandle Field(string name) => sdk.OpenClass(className);

        public void Dispose() => sdk.OpenHandles--;
    }
}
