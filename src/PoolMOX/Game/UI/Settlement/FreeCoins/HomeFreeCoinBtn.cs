/*
 * Shows on the home screen whether the timed coins can be claimed. Init makes the button visible
 * and starts a repeating task that calls Refresh every second; Refresh reads the stored state and
 * switches between the countdown and the ready look. The task runs until OnDestroy deletes it.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>The home screen's button for the timed coins: it counts down to them, and pulses once they are ready.</summary>
public sealed class HomeFreeCoinBtn : OpenViewBtn
{
    private const int RefreshMilliseconds = 1000;

    public Label countDownText = null!;

    private SceneObject readyMark = null!;
    private Pulse pulse = null!;
    /// <summary>
    /// Null until Init has run. It holds a single task, so a second Init would lose the id of the
    /// first.
    /// </summary>
    private int? refreshTaskId;

    public override ViewId OpenViewId => ViewId.TimingGoldView;

    /// <summary>
    /// Each read builds a new model, so the amount comes from the configuration at that moment.
    /// </summary>
    public override ViewModel OpenViewModel => new TimingGoldViewModel
    {
        coin = DefaultConfigAccessor.INSTANCE.GetTimingGoldViewRewardCoin(),
        adRewardRate = TimingGoldViewModel.DoubleRate,
    };

    /// <summary>It is 130 units wide and 140 high.</summary>
    public static HomeFreeCoinBtn Template()
    {
        var button = new HomeFreeCoinBtn();
        var free = Term("Coins_Free", Theme.Caption with { Size = 24 }).Within(116);
        // The ready mark has the size and place of the countdown's plate and is added after it, so
        // it covers the plate when shown.
        var face = Space(130, 140).With(
            Art(KitArt.DiscLip(Theme.Gold)).Sized(112, 112).At(0, 12).With(Art(KitArt.Disc(Theme.Dusk)).Sized(100, 100)),
            Icon("coins_large", 122).At(0, 20),
            Plate(134, 42).At(0, -48).With(button.countDownText = Text("", Theme.Caption with { Size = 22 })),
            button.readyMark = Art(KitArt.Pill(Theme.Go)).Sized(134, 42).At(0, -48).With(free).Object);
        button.pulse = new Pulse();
        return Tappable(face, null).Reported(ButtonName.home_free_coin_button, ViewId.HomeView)
            .Having(button.pulse).Object.Add(button);
    }

    public override void Init()
    {
        base.Init();
        Object.Active = true;
        // Fills in the state at once; the text would otherwise stay empty until the task's first
        // run.
        Refresh();
        refreshTaskId = GameTaskMgr.instance.AddTimeTask(Refresh, RefreshMilliseconds, GameTaskMgr.Forever);
    }

    public void Refresh()
    {
        var ready = DataBase.Common.CheckCanGetTimingGold();
        countDownText.SetActive(!ready);
        readyMark.Active = ready;
        pulse.ChangeScaleAniState(ready);
        if (!ready)
            countDownText.Text = TimeUtils.ConvertMs(DataBase.Common.GetNextTimingGoldLessTime(), withHour: true);
    }

    protected override void OnDestroy()
    {
        if (refreshTaskId is { } task)
            GameTaskMgr.DeleteTask(task);
    }
}
