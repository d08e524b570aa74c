/*
 * Plays one banner from a ResPopViewModel. OnInit parks the banner above the screen without
 * animation; OnOpen then stores the model, prepares both counters and starts a queue. The queue
 * slides the banner in, launches the flying rewards, starts the counting, waits, slides out and
 * closes. The numbers come from the model's before and after values, not from the player's stored
 * totals, so the opener must fill them in.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Presentation;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>
/// A banner that slides in from the top, counts a resource from its old value to its new, and slides out again.
/// </summary>
public sealed class ResPopView : ViewComp
{
    public UIRect root = null!;

    private ResPopViewModel model = null!;
    private ResEnergyUI energyUI = null!;
    private ResCoinUI coinUI = null!;

    public static SceneObject Template() => Overlay<ResPopView>(view =>
        Space(Screen.Width, 150).Pivoted(Anchor.Top).At(Anchor.Top, 0, 0).Set(banner => view.root = banner.Rect).With(
            Art("toast_band").Stretched(-60, -8, -60, 0),
            Row(50, ResEnergyUI.Template(), ResCoinUI.Template()).At(0, 8)));

    public Vector2 GetEnergyPos() => energyUI.GetIconPos();

    public Vector2 GetCoinPos() => coinUI.GetIconPos();

    protected override void OnInit() => DoHide(doAni: false, next: () => { });

    protected override void OnOpen()
    {
        // Without a fitting model the banner closes at once, before the counters are looked up or
        // a queue is started.
        if (ViewModel is not ResPopViewModel request)
        {
            Close();
            return;
        }
        model = request;
        UIInit();
        ShowStart();
    }

    /// <summary>
    /// Wraps a step that has nothing to wait for as a queue action, handing on to the next action
    /// as soon as it returns.
    /// </summary>
    private static Action<Action> AtOnce(Action step) => next =>
    {
        step();
        next();
    };

    private void UIInit()
    {
        energyUI = TakeCounter<ResEnergyUI>(model.showEnergy);
        coinUI = TakeCounter<ResCoinUI>(model.showCoin);
    }

    private T TakeCounter<T>(bool isShown) where T : ResUI
    {
        // Inactive objects are searched too, because a counter that was switched off here could
        // not be found again otherwise.
        var counter = Object.Find<T>(includeInactive: true)!;
        (counter.eventEnable, counter.showChangeTips) = (false, model.showNumTips);
        counter.SetActive(isShown);
        return counter;
    }

    private void ShowStart()
    {
        var queue = new ActionQueue();
        queue.AddAction(next => DoShow(doAni: true, next));
        queue.AddAction(AtOnce(() =>
            FlyGain(model.showEnergy, model.energyChangeValue, EffectManager.PlayEnergyFx, GetEnergyPos())));
        queue.AddAction(AtOnce(() =>
            FlyGain(model.showCoin, model.coinChangeValue, EffectManager.PlayCoinFx, GetCoinPos())));
        queue.AddAction(AtOnce(() => DoRefresh(model.keepTime)));
        queue.AddDelay(model.keepTime);
        queue.AddAction(next => DoHide(doAni: true, next));
        queue.AddAction(AtOnce(Close));
        queue.QueueStart();
    }

    private void DoShow(bool doAni, Action next) => Slide(0, doAni ? model.showTime : 0, next);

    /// <summary>
    /// The banner hangs from the top edge, so moving it up by its own height puts it just out of
    /// sight.
    /// </summary>
    private void DoHide(bool doAni, Action next) => Slide(root.Height, doAni ? model.hideTime : 0, next);

    // The queue's wait outlives a banner that has been closed from outside; it then ends here.
    private void Slide(float y, float seconds, Action next)
    {
        if (!this.IsAlive())
            return;
        root.Object.KillTweens();
        var slide = root.Object.MoveAnchoredTo(new(0, y), seconds).OnComplete(next);
        // A slide of zero seconds is completed within this call, so the banner is in place before
        // the method returns.
        if (seconds == 0)
            slide.Kill(complete: true);
    }

    /// <summary>
    /// Only a gain flies: 5 to 8 sends 3, while a loss or no change sends nothing. The flight is
    /// not awaited, so the counting starts alongside it.
    /// </summary>
    private void FlyGain(bool isShown, (int Before, int After) change, Func<Vector2, Vector2, int, Flow> play, Vector2 target)
    {
        if (model.playFx && isShown && change.After > change.Before)
            play(Vector2.Zero, target, change.After - change.Before).Forget();
    }

    private void DoRefresh(float keepTime)
    {
        var (energy, coins) = (model.energyChangeValue, model.coinChangeValue);
        if (model.showEnergy)
        {
            energyUI.ShowNumChangeTips(energy.After - energy.Before);
            // With a keepTime of 1.4 the number runs for 0.7 seconds and then stands still for 0.7
            // before the banner leaves.
            energyUI.RefreshCountToTarget(energy.Before, energy.After, keepTime / 2);
        }
        if (model.showCoin)
            coinUI.RefreshCountToTarget(coins.Before, coins.After, keepTime / 2);
    }
}
