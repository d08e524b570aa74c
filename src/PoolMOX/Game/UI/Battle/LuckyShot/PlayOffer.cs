using PoolMOX.Framework.UI;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Battle.LuckyShotGoldViewState;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>
/// The button of a lucky shot that costs an ad, with the plays left today. When there are none it is switched off, and counts
/// down to the free play.
/// </summary>
public sealed class PlayOffer : Component
{
    private const string ValueParameter = "value";
    private const int RefreshMilliseconds = 1000;
    private const float RunOutAlpha = 0.75f;

    public Button btn = null!;
    public LocalisedText btnText = null!, adLessCountText = null!, freeCountDownText = null!;
    public Image RvImage = null!;
    public FadeGroup adBtnCanvasGroup = null!;

    private int? timerId;

    /// <summary>The free play is there: it was from the start, or the countdown has ended.</summary>
    public event Action? BecameFree;

    public LuckyShotGoldViewState state { get; private set; } = FREE;

    public static PlayOffer Template(Action onPlay, TextStyle noteStyle)
    {
        var offer = new PlayOffer { RvImage = Icon("icon_ad", 56), btnText = Term("Level_Start_Play") };
        offer.btn = TextButton(Theme.Ad, new(Theme.ButtonWidth, Theme.ButtonHeight), onPlay, offer.RvImage, offer.btnText)
            .Sounding();
        offer.adBtnCanvasGroup = offer.btn.Object.Add<FadeGroup>();
        var notes = Row(
            offer.adLessCountText = Term("LuckyShot_AdsLeft", noteStyle).Within(250),
            offer.freeCountDownText = Term("LuckyShot_FreeIn", noteStyle).Within(260).Hidden());
        return Frame(notes, offer.btn).Add(offer);
    }

    /// <summary>A line of notes over a button. The free card has the same, so that both cards are of one size.</summary>
    public static SceneObject Frame(ISceneNode notes, Button button) =>
        Space(Theme.ContentWidth, 148).With(notes.At(Anchor.Top, 0, -12), button.At(Anchor.Bottom, 0, Theme.ButtonHeight / 2));

    /// <summary>Starts a play at once if it is free, and else asks for its ad. The click is reported for that screen.</summary>
    public static void Play(bool isFree, ViewComp screen, ViewId screenId)
    {
        if (isFree)
            StartPlay(screen);
        else
            AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_LUCKY_SHOOT_PLAY);
        EventManager.INSTANCE.LogButtonClick(ButtonPlace.luckyshot_play_button, screenId, isFree ? "free" : "ad");
    }

    /// <summary>Counts a play whose ad has been watched, and starts it.</summary>
    public static void StartAdPlay(ViewComp screen)
    {
        DataBase.Common.AddLuckyShotCount();
        StartPlay(screen);
    }

    /// <summary>Shows the plays left today, and starts the countdown if there are none.</summary>
    public void RefreshGold()
    {
        var (left, aDay) = (DataBase.Common.GetLuckyShotAdLessCount(), DefaultConfigAccessor.INSTANCE.GetLuckyShotAdCount());
        adLessCountText.SetParameter(ValueParameter, $"{left}/{aDay}");
        if (DataBase.Common.CheckCanLuckyShotByAd())
            return;
        timerId = GameTaskMgr.instance.AddTimeTask(() => RefreshCd(false), RefreshMilliseconds, GameTaskMgr.Forever);
        RefreshCd(true);
    }

    public void SetFreeState(bool force)
    {
        if (!Enter(FREE, force))
            return;
        btnText.Term = "LuckyShot_PlayFree";
        BecameFree?.Invoke();
    }

    public void SetCountHadState(bool force) => Enter(NONE, force);

    public void SetCountRunOutState(bool force) => Enter(FREE_RUN_OUT, force);

    protected override void OnDestroy() => StopCountdown();

    private static void StartPlay(ViewComp screen)
    {
        EventBus.Dispatch(EventBusConstant.UIBattleLuckyShotGameStart);
        screen.Close();
    }

    private void RefreshCd(bool force)
    {
        var seconds = DataBase.User.RefreshLuckyShotData();
        freeCountDownText.SetParameter(ValueParameter, TimeUtils.SecondFormatHhMmSs(seconds));
        if (seconds <= 0)
            SetFreeState(force);
        else
            SetCountRunOutState(force);
    }

    private bool Enter(LuckyShotGoldViewState next, bool force)
    {
        if (!force && state == next)
            return false;
        state = next;
        adLessCountText.Object.Active = RvImage.Object.Active = state != FREE;
        freeCountDownText.SetActive(state == FREE_RUN_OUT);
        btn.Interactable = state != FREE_RUN_OUT;
        adBtnCanvasGroup.Alpha = btn.Interactable ? 1 : RunOutAlpha;
        if (state != FREE_RUN_OUT)
            StopCountdown();
        return true;
    }

    private void StopCountdown()
    {
        if (timerId is { } task)
            GameTaskMgr.DeleteTask(task);
        timerId = null;
    }
}
