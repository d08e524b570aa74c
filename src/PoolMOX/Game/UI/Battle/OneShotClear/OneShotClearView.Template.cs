/*
 * Builds the one-shot-clear screen: a framed live picture of the table, the bonus and the ad
 * button, over a backdrop. Template first builds the foreground, in which Picture creates
 * sceneImage, and then calls Backdrop, which gives that image the texture its camera draws into. A
 * second, blurring camera is built hidden. The fields filled on the way are how the view later
 * reaches these parts.
 */
using PoolMOX.Game.Presentation;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

public sealed partial class OneShotClearView
{
    /// <summary>How far out of focus the backdrop is.</summary>
    internal const float FocalLength = 40;

    private const float PictureY = 40;

    /// <summary>The picture's frame and hint are drawn this much too large, to come out right once it is reduced.</summary>
    private const float Enlargement = 1.75f;

    public static SceneObject Template()
    {
        var screen = Overlay<OneShotClearView>(view => Group(
            Rays(1500, Theme.Royal.Lighter(0.3f).WithAlpha(0.35f)).At(0, PictureY),
            Icon("boss_emblem", 150).At(0, 582),
            view.Picture().At(0, PictureY),
            Ribbon(Term("OneShotClear_Title"), Theme.Royal, 600).At(0, 462),
            Plate(600, 84).At(0, -428).With(Row(Theme.SmallGap,
                Term("OneShotClear_Bonus", Theme.Caption with { Size = 28 }).Within(360),
                Icon("icon_gold", 56),
                view.coinText = Text("+0", Theme.Banner with { Size = 40 }).Within(130))),
            view.PlayButton().At(0, -552),
            view.closeBtn = CloseButton(null).At(310, 585).Sounding(0)));

        // The backdrop and the cameras stay out of the part that grows when the screen opens.
        var backdrop = screen.Require<OneShotClearView>().Backdrop();
        // Added last, because Backdrop needs the sceneImage that Picture has made, and then moved
        // to index 0 so that it is drawn behind the foreground.
        screen.With(backdrop);
        backdrop.SiblingIndex = 0;
        return screen;
    }

    private SceneObject Backdrop()
    {
        sceneCamera = Group().Add(TableCamera());
        // One render texture joins the two: the camera draws the table into it and the picture
        // shows it. Without this shared target the picture would stay without the table.
        sceneImage.Texture = sceneCamera.Target = RenderTexture.ForScreen();
        blurCamera = Group().Hidden().Add(TableCamera())
            .Having(new GaussianBlur { shader = GaussianBlur.SevenSamples })
            .Having(new PostVolume(new DepthOfField().Override(FocalLength)))
            .Having(new BlurCtrl());
        return Layer(
            sceneCamera,
            blurCamera,
            bgImage = Solid(Theme.Veil.WithAlpha(0.55f)).Hidden(),
            blurImage = Group().Having(new CameraCover()).Add<TextureView>()).Blocking();

        // Each call makes a new camera, so the target set on the first does not touch the blurred
        // one.
        static Camera TableCamera() => new() { Shows = Stage.World, Background = Theme.Night };
    }

    private SceneObject Picture()
    {
        // The rim is 27 * 1.75 = 47.25 units, which comes out as 27 when the picture is reduced by
        // 1.75; in the same way the hint's 45.5 comes out as 26. Negative insets push the frame
        // out beyond the picture.
        const float rim = 27 * Enlargement;
        var frame = Board(0, 0).Stretched(-rim, -rim, -rim, -rim - 22).Set(board => board.BorderScale = Enlargement);
        var hint = Term("OneShotClear_Hint", Theme.Number with { Size = 26 * Enlargement }).Wrapped().Stretched(30, 10, 30, 10);
        var window = Layer(
            Solid(Theme.Night),
            sceneImage = Layer().Hidden().Add<TextureView>(),
            // Between a replay's steps the HUD switches its own buttons on.
            maskTran = Layer().Having(new FadeGroup { Hittable = false }),
            teachMask = Solid(Theme.Night).Stretched(0, Screen.Height - 170, 0, 0).With(hint));
        // The picture is laid out at full screen size, to match the texture. Only the window has
        // the rounded mask; the frame is its sibling, as the mask would cut off a rim that lies
        // outside.
        return sceneImageLayout = Space(Screen.Width, Screen.Height).With(frame, window.Having(new Mask { CornerRadius = 50 }));
    }

    private Button PlayButton()
    {
        adIcon = Icon("icon_ad", 56);
        // No click handler is given here, nor to the close button, so both need one attached
        // through their fields.
        adBtn = TextButton(Theme.Ad, new(Theme.ButtonWidth, Theme.ButtonHeight), null, adIcon, Term("Coins_Watch"));
        return adBtn.Shining().Sounding(0).With(guideHand = GuideHand.Template().At(140, 24).Scaled(0.8f));
    }
}
