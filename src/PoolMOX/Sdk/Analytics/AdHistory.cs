namespace PoolMOX.Sdk;

/// <summary>When the ads of one kind, or of one placement, were last loaded and shown in this run, in seconds of online time.</summary>
internal sealed class AdHistory
{
    public float LoadTime;
    public float HighLoadTime;
    public float ShowTime;
    public float HighShowTime;
    public int ShowCount;

    /// <summary>Whether the ad that is next to be shown comes from the high group.</summary>
    public bool HighLoadState;
}
