/*
 * Builds the startup screen and stores its loading label and play button in the fields that the
 * rest of the class drives; both sit near the bottom edge, and the button starts hidden.
 */
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Home;

public sealed partial class StartupView
{
    public static SceneObject Template() => Overlay<StartupView>(view => Layer(
        Art("startup_backdrop").Stretched().Blocking(),
        Art("logo_emblem").At(0, 205).With(
            Text("PoolMOX", Theme.On(Theme.Danger, 60)).Within(370).At(0, -101),
            Sparkles(460, 340)),
        view._loadingTxt = Text("", Theme.Outlined(38, Theme.Night) with { Color = Theme.Cream }).At(Anchor.Bottom, 0, 110),
        view.startButton = RoundButton("glyph_play", view.OnStartButtonClick, Theme.Go, 130).At(Anchor.Bottom, 0, 120).Hidden()));
}
