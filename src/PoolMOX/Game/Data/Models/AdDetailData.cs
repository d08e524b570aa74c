namespace PoolMOX.Game.Data;

/// <summary>One ad load or show as analytics reports it. Times are seconds online in this run.</summary>
public sealed class AdDetailData
{
    public string? adType;
    public string? adPlaceId;
    public float loadTime;
    public float lastLoadTime;
    public float showTime;
    public float lastTypeShowTime;
    public float lastPlaceShowTime;

    /// <summary>The ad came from the high-price group.</summary>
    public bool isHigh;

    public float lastHighShowTime;
    public float lastHighLoadTime;

    // Shows of this type and of this placement: in all, and in this run.
    public int typeTotalIndex;
    public int typeCurIndex;
    public int placeTotalIndex;
    public int placeCurIndex;
}
