using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Settlement;

namespace PoolMOX.Tools;

// The win screens, the chests and the offers, played with real touches.
public sealed partial class HeadlessGame
{
    private const double ButtonRiseSeconds = 0.6;

    /// <summary>Opens the win screen of the running battle's kind, as if the battle had earned that many stars.</summary>
    /// <param name="bestBefore">The level's best stars so far; none for a first clear.</param>
    public SettlementViewBase ShowWin(int stars, int? bestBefore = null, LevelUnlockType typeBefore = LevelUnlockType.Stars)
    {
        var map = AnyBattle.currentMapInfo;
        var result = new SettlementViewModel
        {
            model = new(map.index, stars > 0 ? LevelUnlockType.Stars : LevelUnlockType.Record, stars) { BattleType = map.type },
            lastModel = new(map.index, bestBefore is null ? LevelUnlockType.None : typeBefore, bestBefore ?? 0)
            {
                BattleType = map.type,
                PlayTimes = bestBefore is null ? 0 : 1,
            },
            mapInfo = map,
            battle = AnyBattle,
        };
        return Open<SettlementViewBase>(map.type == BattleType.Boss ? ViewId.BossSettlementView : ViewId.SettlementView, result);
    }

    /// <summary>Steps until a win screen has opened and played its reveal, and its buttons stand.</summary>
    public SettlementViewBase WaitForWinButtons()
    {
        StepUntil(() => FindView<SettlementViewBase>() is { Btns: [{ Active: true }, ..] }, what: "the win screen's buttons");
        StepSeconds(ButtonRiseSeconds);
        return View<SettlementViewBase>();
    }

    /// <summary>Sits through the win screen, taps one of its ways out, and steps until it has gone.</summary>
    public void LeaveWin(WinExit exit = WinExit.Next)
    {
        var screen = WaitForWinButtons();
        Tap(screen.Btns[(int)exit]);
        StepUntil(() => screen.IsDestroyed && !IsFading, what: "the win screen to go");
    }

    /// <summary>Waits for the chest pop-up, watches it or keeps tapping to skip, and taps its continue button.</summary>
    public void CollectChests(bool skip = false)
    {
        var screen = WaitForView<ChestPopView>();
        StepUntil(() =>
        {
            if (skip && !screen.ContinueButton.Active)
                Tap(screen);
            return screen.IsDestroyed || screen.ContinueButton.Active;
        }, what: "the chest's cards");
        if (screen.IsDestroyed)
            return;
        StepSeconds(ButtonRiseSeconds);
        Tap(screen.ContinueButton.Find<Button>()!);
        StepUntil(() => screen.IsDestroyed);
    }

    public static Button AdButtonOf(AdOfferView offer) =>
        offer.Object.FindAll<Button>().First(button => button.Object.Tree().Any(part => part.Name == "icon_ad"));

    /// <summary>Waits for the offer of coins or energy, taps its ad button, and sits through the ad.</summary>
    public void TakeOffer()
    {
        var offer = WaitForView<AdOfferView>();
        Tap(AdButtonOf(offer));
        WatchAd();
        StepUntil(() => offer.IsDestroyed);
    }
}
