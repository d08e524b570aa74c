/*
 * Lays out the revival pop-up and fills the view's fields with its parts as they are built.
 * Continue exists twice, once for an ad and once for coins, with the same handler behind both; the
 * coin button starts hidden.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

public sealed partial class RevivalView
{
    /// <summary>
    /// Two of these and the gap between them fill the content width: 620 with a gap of 20 would
    /// give 300 each.
    /// </summary>
    private const float HalfButton = (Theme.ContentWidth - Theme.Gap) / 2;

    public static SceneObject Template() => Popup<RevivalView>(view =>
        Dialog(Term("Revival_Title"), onClose: null,
            view.Offer(),
            view.descriptionText = Term("", Theme.Heading with { Size = 32 }).Wrapped(),
            view.continueBtnAdImage = AdButton(Term("Continue"), view.OnRevivalButtonClick, Theme.ContentWidth).Shining()
                .Reported(ButtonName.revival_ad_button, ViewId.RevivalView),
            view.continueBtnCoinsImage = PriceButton(Term("Continue"), view.continueBtnText = Text("0"),
                view.OnRevivalButtonClick, width: Theme.ContentWidth).Shining().Sounding().Hidden(),
            Row(
                view.replayButton = SecondButton(Term("Replay"), view.OnReplayButtonClick, width: HalfButton)
                    .Reported(ButtonName.replay_button, ViewId.RevivalView),
                view.giveUpButton = DangerButton(Term("GiveUp"), view.OnGiveUpButtonClick, width: HalfButton)
                    .Reported(ButtonName.revival_give_up_button, ViewId.RevivalView))));

    private SceneObject Offer()
    {
        // The sprites stand in the order of BattleDeadResultTypeEnum: the heart for NEED_HP at 0,
        // the undo picture for POCKET_WRONG_BALL8 at 1. The icon below starts without a sprite.
        iconSpriteList = [AssetStore.Get<Sprite>("icon_heart"), AssetStore.Get<Sprite>("daoju_0")];
        // The same ring is drawn twice: the sand one stays whole as a track, and the coloured one
        // is filled anticlockwise to show the time.
        return Space(260, 260).With(
            Rays(250),
            Art("countdown_ring").Tinted(Theme.Sand),
            timeSliderImage = Art("countdown_ring").Tinted(Theme.Ad).Set(ring => ring.Fill = FillKind.Anticlockwise),
            iconImage = Icon(null, 96).Scaled(1.7f).At(0, -4),
            hpValueText = Text("", Theme.On(Theme.Danger, 60)).At(0, 2));
    }
}
