using PoolMOX.Framework.UI;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI;

/// <summary>What the player sees in place of an ad. Like a real one it lies over all of the game, fades included.</summary>
public sealed class StandInAdCard(StandInAds ads) : Component
{
    public Button closeButton = null!;
    public Label secondsLabel = null!;
    private ProgressBar bar = null!;

    public static SceneObject Template(StandInAds ads, bool isRewarded)
    {
        var card = new StandInAdCard(ads);
        var dialog = Dialog(Term("Ad_StandIn_Title"), Theme.Ad, onClose: ads.CloseEarly,
            Well(Theme.ContentWidth, 300).With(Glow(380), Icon("icon_ad", 200)),
            Term("Ad_StandIn_Des", Theme.Heading).Wrapped(),
            card.bar = Bar(Theme.ContentWidth, 52, Theme.Ad, card.secondsLabel = Text("")),
            Term(isRewarded ? "Ad_StandIn_Reward" : "Ad_StandIn_Break").Wrapped());
        card.closeButton = dialog.CloseButton!;

        return new SceneObject(nameof(StandInAdCard)) { KeepAcrossScenes = true }
            .Having(new Canvas { Order = UIRoot.OverlayOrder + 1 }).Having(new HitTester()).Having(card)
            .With(Solid(Theme.Night).Blocking(), Glow(1300, Theme.Dusk), dialog);
    }

    protected override void OnCreate() => ShowCountdown();

    // By the frame, since tweens stand still with the game's time.
    protected override void OnFrame() => ShowCountdown();

    private void ShowCountdown()
    {
        secondsLabel.Text = $"{Math.Max(1, MathF.Ceiling(ads.SecondsLeft))}";
        bar.Fill.FillAmount = 1 - ads.SecondsLeft / ads.AdSeconds;
    }
}
