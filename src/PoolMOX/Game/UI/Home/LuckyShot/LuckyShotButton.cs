using PoolMOX.Framework.UI;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Game.UI.Settlement;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Home;

/// <summary>The home screen's way into the lucky shot: it counts down to the free shot, and then calls for it.</summary>
public sealed class LuckyShotButton : Component
{
    public Label timerText = null!;
    public Image redDotImage = null!;

    private Button _button = null!;
    private LocalisedText caption = null!;
    private Pulse pulse = null!;
    private bool _hasFreeLuckyShot = true;

    /// <summary>0 while no countdown runs.</summary>
    private int _timerId;

    /// <summary>The button, hidden until the lucky shot is unlocked.</summary>
    public static LuckyShotButton Template()
    {
        var button = new LuckyShotButton { pulse = new Pulse() };
        var face = Space(130, 140).With(
            Icon("lucky_target", 128).At(0, 18),
            Plate(156, 42).At(0, -48).With(
                button.caption = Term("LuckyShot_Short", Theme.Caption with { Size = 22 }).Within(140),
                button.timerText = Text("", Theme.Caption with { Size = 22 }).Hidden()),
            button.redDotImage = RedDot().At(-44, 62).Hidden());
        return Tappable(face, null).Having(button.pulse).Hidden().Object.Add(button);
    }

    /// <summary>Reveals the button to a player who has come far enough. False: it never holds up the home screen.</summary>
    public bool CheckUnlockLuckyShot()
    {
        _hasFreeLuckyShot = DataBase.User.HasFreeLuckyShotToday;
        if (DataBase.Battle.MaxUnlockLevelIndex <= Config.GetDefConfModel().UnlockLuckyshot)
            return false;
        CLog.LogDebug(">>> LuckyShotButton >> CheckUnlockLuckyShot > Show Button ... ");
        Object.Active = true;
        if (_hasFreeLuckyShot)
            GuideAnim();
        return false;
    }

    /// <summary>
    /// Starts the countdown or shows that the free shot is there. Once a cycle it leads the player to it, even one who is not
    /// shown the button yet.
    /// </summary>
    public async Flow CheckLuckyShotState(bool isOpenNextLevel)
    {
        _hasFreeLuckyShot = DataBase.User.HasFreeLuckyShotToday;
        if (!_hasFreeLuckyShot)
        {
            StartCountdown();
        }
        else
        {
            if (!isOpenNextLevel && DataBase.User is { IsNewUser: false, HasGuideToLuckyShotThisCircle: false })
                await GuideToLuckyShot();
            OnTimeReach();
        }

        GameLauncher.isLaunch = false;
    }

    protected override void OnFirstFrame()
    {
        _button = Object.Require<Button>();
        _button.Clicked += OnButtonClick;
        RefreshLuckyShotCd();
    }

    protected override void OnDestroy() => StopCountdown();

    private static void RefreshLuckyShotCd() => DataBase.User.RefreshLuckyShotData();

    private static async Flow GuideToLuckyShot()
    {
        if (GameLauncher.isLaunch)
        {
            await GameManager.Instance.GoLuckyShotBattle();
            CLog.LogDebug(">>> LuckyShotButton >> CheckLuckyShotState > 直接跳转强引导 ...");
        }
        else
        {
            CLog.LogDebug(">>> LuckyShotButton >> CheckLuckyShotState > 弹窗引导方式 ...");
            await UIController.Open(ViewId.LuckyShotGuidePopView);
        }

        DataBase.User.UpdateLuckyShotGuideRecord(true);
    }

    private static void OnButtonClick()
    {
        GuideMaskComponent.Instance.RemoveGuideMask();
        GameManager.Instance.GoLuckyShotBattle().Forget();
    }

    private void StartCountdown()
    {
        StopCountdown();
        if (ShowWait() is > 0 and var seconds)
            _timerId = TimerHelper.Instance.AddPerSecondCallTimer((int)seconds, _ => ShowWait(), OnCountdownEnd);
    }

    /// <summary>The saved time decides, not the timer: game time stands still during an ad or a pause.</summary>
    private long ShowWait()
    {
        var seconds = DataBase.User.RefreshLuckyShotData();
        timerText.Text = TimeUtils.SecondFormatHhMmSs(seconds);
        ShowTimer(true);
        if (seconds <= 0)
            OnTimeReach();
        return seconds;
    }

    private void OnCountdownEnd()
    {
        if (_timerId == 0)
            return;
        _timerId = 0;
        Run(CheckAgain());
    }

    // Not at once: timers also end when they are all removed, and a new one would then be removed in turn, for ever.
    private async Flow CheckAgain()
    {
        await Wait.Frame();
        StartCountdown();
    }

    // Removing a timer runs its completion, which must find the id forgotten.
    private void StopCountdown()
    {
        var running = _timerId;
        _timerId = 0;
        TimerHelper.RemoveTimer(running);
    }

    private void OnTimeReach()
    {
        StopCountdown();
        ShowTimer(false);
        redDotImage.SetActive(true);
        ChangeScaleAniState(true);
    }

    private void ShowTimer(bool shown) => (timerText.Object.Active, caption.Object.Active) = (shown, !shown);

    private void ChangeScaleAniState(bool state) => pulse.ChangeScaleAniState(state);

    private void GuideAnim() => redDotImage.SetActive(true);
}
