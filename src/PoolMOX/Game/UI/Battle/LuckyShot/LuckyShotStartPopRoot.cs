/*
 * Builds either side of the start pop-up through one shared dialog layout, and fills it in when
 * the pop-up opens. FreeCard and AdCard differ in texts, colours and play button; both send their
 * clicks to the same view, which decides what kind of play it is. Init must follow the build,
 * since it uses the prizes that Build creates.
 */
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>One card of the lucky shot's start pop-up: the prizes, and the button that plays for them.</summary>
public sealed class LuckyShotStartPopRoot : Component
{
    public RingPrizes prizes = null!;
    public Button btn = null!;

    /// <summary>Only the ad card has one.</summary>
    public PlayOffer? offer;

    public LuckyShotViewType type;
    public LuckyShotStartPopView mainView = null!;

    public static LuckyShotStartPopRoot FreeCard(LuckyShotStartPopView view)
    {
        var play = GoButton(Term("LuckyShot_PlayFree"), view.OnPlayClick).Sounding().Shining();
        var card = new LuckyShotStartPopRoot { btn = play };
        return card.Build(view, "LuckyShot_Title", "LuckyShot_Des", Theme.Second, Theme.Cloth,
            PlayOffer.Frame(Term("LuckyShot_Daily", Theme.Note), card.btn));
    }

    public static LuckyShotStartPopRoot AdCard(LuckyShotStartPopView view)
    {
        var offer = PlayOffer.Template(view.OnPlayClick, Theme.Note);
        // The card's btn is the offer's own button, so when the offer disables it the card's
        // button is disabled too.
        return new LuckyShotStartPopRoot { offer = offer, btn = offer.btn }
            .Build(view, "LuckyShot_GoldTitle", "LuckyShot_GoldDes", Theme.Ad, Theme.Royal, offer);
    }

    public void Init(LuckyShotViewType type, LuckyShotStartPopView view)
    {
        (this.type, mainView) = (type, view);
        var isFree = type == LuckyShotViewType.NORMAL;
        prizes.Show(isFree);
        // The free card ticks just the ring that the last free shot reached, the ad card each ring
        // recorded as won.
        prizes.MarkWon(ring => isFree ? ring == BattleLuckyShot.FREE_SHOT_GET_REWARDTYPE : DataBase.User.RewardIsGet(ring));
        // Subscribe before RefreshGold: with no ad plays left and the countdown at zero,
        // RefreshGold raises BecameFree at once, and the turn to the free card would be missed.
        offer?.BecameFree += mainView.DoAutoSwitch;
        offer?.RefreshGold();
    }

    private LuckyShotStartPopRoot Build(
        LuckyShotStartPopView view, string title, string text, Color ribbon, Color cloth, ISceneNode play) =>
        Dialog(Term(title), ribbon, view.OnCloseClick,
            prizes = RingPrizes.Showcase(cloth),
            Term(text).Sized(Theme.ContentWidth, 84),
            play).Set(dialog => dialog.CloseButton!.Sounding()).Object.Add(this);
}
