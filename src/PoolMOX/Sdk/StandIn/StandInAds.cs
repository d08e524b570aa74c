using static PoolMOX.Sdk.AdConstants;

namespace PoolMOX.Sdk;

/// <summary>The stand-in's ads: ready unless told otherwise, and shown as a card that holds the game for a moment.</summary>
public sealed class StandInAds
{
    /// <summary>The key under which the game registers the drawing of the card, since the look is the game's.</summary>
    public const string CardKey = "StandInAdCard";

    private const string NoFillReason = """{"code":3,"msg":"No ad to show"}""";

    private Showing? showing;

    /// <summary>Draws the card that shows an ad's countdown.</summary>
    public delegate SceneObject DrawCard(StandInAds ads, bool isRewarded);

    public bool IsLoaded { get; set; } = true;

    public bool IsHighGroupLoaded { get; set; } = true;

    /// <summary>How long a load request takes to be answered.</summary>
    public double LoadSeconds { get; set; }

    public bool LoadsFail { get; set; }

    public bool ShowsFail { get; set; }

    /// <summary>How long an ad runs, in real time.</summary>
    public float AdSeconds { get; set; } = 3;

    public bool IsShowing => showing is not null;

    /// <summary>What is left of the running ad; all of an ad's time while none runs.</summary>
    public float SecondsLeft => showing is null ? AdSeconds : Math.Clamp(showing.EndTime - Clock.RealTime, 0, AdSeconds);

    /// <summary>Ends the running ad before its time, and without its reward.</summary>
    public void CloseEarly() => End(watched: false);

    internal object? Answer(NativeCall call)
    {
        switch (call.Method)
        {
            case nameof(IAdMgr.IsLoad):
                return IsLoaded;
            case nameof(IAdMgr.IsHighGroupLoaded):
                return IsHighGroupLoaded;
            case nameof(IAdMgr.ShowRewardAd) or nameof(IAdMgr.ShowInterAd):
                ShowFullScreen(AdOf(call)).Forget();
                break;
            case nameof(IAdMgr.ShowBannerAd) or nameof(IAdMgr.ShowNativeAd):
                AdOf(call).Report(ShowsFail ? OnAdShowFailed : OnAdShowed);
                break;
            case nameof(IAdMgr.HideBannerAd) or nameof(IAdMgr.HideNativeAd):
                AdOf(call).Report(OnAdClosed);
                break;
            case not nameof(IAdMgr.Init):
                Load(AdOf(call)).Forget();
                break;
        }
        return null;
    }

    // A method's name holds the kind of its ad, as in "ShowRewardAd".
    private static Ad AdOf(NativeCall call) => new(
        Enum.GetValues<AdType>().First(type => call.Method.Contains($"{type}", StringComparison.OrdinalIgnoreCase)), call.Text());

    private async Flow Load(Ad ad)
    {
        if (LoadSeconds > 0)
            await Wait.RealSeconds(LoadSeconds);
        if (LoadsFail)
        {
            ad.Report(OnAdLoadFailed, NoFillReason);
            return;
        }
        IsLoaded = true;
        ad.Report(OnAdLoaded);
    }

    // Only one ad can fill the screen, and a show asked for meanwhile must still hear how it ended.
    private async Flow ShowFullScreen(Ad ad)
    {
        if (IsShowing || ShowsFail)
        {
            ad.Report(OnAdShowFailed);
            return;
        }
        var drawCard = AssetStore.Get<DrawCard>(CardKey);
        var card = new Template(() => drawCard(this, ad.Type == AdType.REWARD)).Instantiate();
        var mine = showing = new(ad, card, Clock.RealTime + AdSeconds, Clock.Frozen);
        Clock.Frozen = true;
        ad.Report(OnAdShowed);
        await Wait.RealSeconds(AdSeconds);
        if (ReferenceEquals(showing, mine))
            End(watched: true);
    }

    private void End(bool watched)
    {
        if (showing is not { } ended)
            return;
        showing = null;
        ended.Card.Destroy();
        Clock.Frozen = ended.WasFrozen;
        if (watched && ended.Ad.Type == AdType.REWARD)
            ended.Ad.Report(OnAdRewarded);
        ended.Ad.Report(OnAdClosed);
    }

    private sealed record Ad(AdType Type, string PlaceId)
    {
        public void Report(string eventName, params string[] extra) =>
            StandInSdk.Send([NativeMsgHelper.NATIVE_AD_MSG, AdTypeHelper.GetAdName(Type), eventName, PlaceId, .. extra]);
    }

    private sealed record Showing(Ad Ad, SceneObject Card, float EndTime, bool WasFrozen);
}
