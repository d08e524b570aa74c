namespace PoolMOX.Sdk;

/// <summary>When ads were last loaded and shown in this run, in seconds of online time, and how often. Never is 0.</summary>
internal sealed class AdTimes
{
    private readonly Dictionary<AdType, float> adTypeLoadTimeDict = [];
    private readonly Dictionary<AdType, float> adTypeHighLoadTimeDict = [];
    private readonly Dictionary<AdType, float> adTypeHighShowTimeDict = [];
    private readonly Dictionary<AdType, bool> adTypeHighLoadStateDict = [];
    private readonly Dictionary<string, float> adPlaceShowTimeDict = [];
    private readonly Dictionary<AdType, float> adTypeShowTimeDict = [];
    private readonly Dictionary<string, int> adPlaceShowCountDict = [];
    private readonly Dictionary<AdType, int> adTypeShowCountDict = [];

    public float GetLoadTime(AdType type) => adTypeLoadTimeDict.GetValueOrDefault(type);

    public void SetLoadTime(AdType type, float time) => adTypeLoadTimeDict[type] = time;

    /// <summary>Whether the ad that is next to be shown comes from the high group.</summary>
    public bool GetHighLoadState(AdType type) => adTypeHighLoadStateDict.GetValueOrDefault(type);

    public void SetHighLoadState(AdType type, bool state) => adTypeHighLoadStateDict[type] = state;

    public float GetHighLoadTime(AdType type) => adTypeHighLoadTimeDict.GetValueOrDefault(type);

    public void SetHighLoadTime(AdType type, float time) => adTypeHighLoadTimeDict[type] = time;

    public float GetShowTime(AdType type) => adTypeShowTimeDict.GetValueOrDefault(type);

    public float GetShowTime(string place) => adPlaceShowTimeDict.GetValueOrDefault(place);

    public void SetShowTime(AdType type, string place, float time) =>
        adTypeShowTimeDict[type] = adPlaceShowTimeDict[place] = time;

    public float GetHighShowTime(AdType type) => adTypeHighShowTimeDict.GetValueOrDefault(type);

    public void SetHighShowTime(AdType type, float time) => adTypeHighShowTimeDict[type] = time;

    /// <summary>Counts a show, and gives its number among those of its kind and of its placement, from 1.</summary>
    public (int OfType, int OfPlace) AddAdShowTime(AdType type, string place) => (
        adTypeShowCountDict[type] = adTypeShowCountDict.GetValueOrDefault(type) + 1,
        adPlaceShowCountDict[place] = adPlaceShowCountDict.GetValueOrDefault(place) + 1);
}
