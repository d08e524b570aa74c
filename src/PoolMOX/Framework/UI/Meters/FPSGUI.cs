namespace PoolMOX.Framework.UI;

/// <summary>Measures the frame rate in fixed intervals, and keeps the mean of those that end while sampling is on.</summary>
public sealed class FPSGUI : Component
{
    private const int SmoothFps = 30, CrawlingFps = 10, HighestSampledFps = 199;

    private static readonly string[] _fpsString = [.. Enumerable.Range(0, 100).Select(fps => $"{fps:D2}")];
    private static readonly Color Green = new(0, 1, 0), Yellow = new(1, 1, 0), Red = new(1, 0, 0);
    private static readonly HostLocal<Samples> Sampled = new(() => new());

    // How a read-out would be shown; the meter draws none itself.
    public Rect startRect = new(512, 10, 150, 100);
    public bool updateColor = true;
    public bool allowDrag = true;
    public int nbDecimal = 1;
    public TextStyle? style;

    /// <summary>The length of an interval, in seconds.</summary>
    public float frequency = 1;

    private float accum, timeLeft;
    private int frames;

    /// <summary>The last interval's rate, in two digits.</summary>
    public string sFPS { get; private set; } = "";

    public Color color { get; private set; } = Color.White;

    public static void StartSaveFps()
    {
        Logger.Debug(">>> StartSaveFps >> StartSaveFps ... ");
        Sampled.Value = new Samples { _saveFps = true };
    }

    public static void StopSaveFps()
    {
        Logger.Debug(">>> StopSaveFps >> StopSaveFps ... ");
        Sampled.Value._saveFps = false;
    }

    /// <summary>The mean of the sampled intervals; not a number while there is none.</summary>
    public static double GetAveFps()
    {
        var samples = Sampled.Value;
        var mean = Math.Round(samples._totalFps / samples._count, 2);
        Logger.Debug($">>> GetAveFps >> aveFps:{mean}, totalFps:{samples._totalFps}, Count:{samples._count}");
        return mean;
    }

    protected override void OnFirstFrame()
    {
        Sampled.Value = new Samples { _saveFps = Sampled.Value._saveFps };
        timeLeft = frequency;
    }

    protected override void OnFrame()
    {
        // A frozen frame takes no game time, and has no rate.
        if (Clock.Delta <= 0)
            return;
        timeLeft -= Clock.Delta;
        accum += 1 / Clock.Delta;
        frames++;
        if (Sampled.Value._saveFps && timeLeft <= 0)
            EndInterval((int)accum / frames);
    }

    private void EndInterval(int fps)
    {
        sFPS = _fpsString[Math.Clamp(fps, 0, _fpsString.Length - 1)];
        color = fps >= SmoothFps ? Green : fps > CrawlingFps ? Yellow : Red;
        (accum, frames, timeLeft) = (0, 0, frequency);
        if (fps > HighestSampledFps)
            return;
        Sampled.Value._totalFps += fps;
        Sampled.Value._count++;
    }

    private sealed class Samples
    {
        public bool _saveFps;
        public double _totalFps;
        public int _count;
    }
}
