using PoolMOX.Framework.UI;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>The counter of the player's energy, with the time to the next point, and the way to the offer of more.</summary>
public sealed class ResEnergyUI : ResUI
{
    private const int NoTask = -1;

    private static readonly HostLocal<ResUI?> Main = new();
    private static readonly HostLocal<Action?> _getEnergyCallback = new();

    public bool canClickOpenGetEnergyView;

    /// <summary>The milliseconds between two refreshes of the countdown.</summary>
    public long refreshInterval = 500;

    public bool showCdText = true;
    public Image? sliderFg, sliderBg;

    /// <summary>The countdown. Its parent is shown and hidden with it.</summary>
    public Label cdText = null!;

    private int taskId = NoTask;

    /// <summary>The counter that energy flies to: the latest main one, for as long as it exists.</summary>
    public static ResUI? mainUI => Main.Value.IsAlive() ? Main.Value : null;

    protected override string ChangeEvent => EventBusConstant.UIEnergyChange;

    /// <summary>The countdown hangs 30 units below the counter.</summary>
    /// <param name="offerOn">Gives the counter a plus that opens the offer; its clicks are reported for that screen.</param>
    public static ResEnergyUI Template(bool isMain = false, ViewId? offerOn = null, float width = 210)
    {
        var counter = new ResEnergyUI { isMainUI = isMain, canClickOpenGetEnergyView = offerOn is not null, showMaxCount = true };
        var countdown = Bar(116, 32, Theme.Second, counter.cdText = Text("")).At(Anchor.Bottom, 4, -14).Hidden();
        counter.cdText.Style = Theme.Caption with { Size = 22 };
        (counter.sliderFg, counter.sliderBg) = (countdown.Fill, countdown.Object.Require<Image>());
        Build(counter, "icon_energy", counter.canClickOpenGetEnergyView, width).With(countdown);
        return offerOn is { } view ? counter.Reported(ButtonName.home_energy_button, view) : counter;
    }

    /// <summary>Offers energy for an ad. The callback runs once the energy has arrived, if an energy counter is there.</summary>
    public static void OpenNormalEnergyView(Action? callback = null)
    {
        _getEnergyCallback.Value = callback;
        var energy = DefaultConfigAccessor.INSTANCE.GetEnergyViewRewardEnergy();
        UIController.Open(ViewId.GetEnergyView, new GetEnergyViewModel { energy = energy, needCallback = callback is not null })
            .Forget();
    }

    public void GetEnergyCallback()
    {
        var callback = _getEnergyCallback.Value;
        Logger.Debug($">>> ResEnergyUI >> GetEnergyCallback > _getEnergyCallback:{callback is null}");
        _getEnergyCallback.Value = null;
        callback?.Invoke();
    }

    protected override void UIInit()
    {
        if (isMainUI)
            Main.Value = this;
        base.UIInit();
        if (canClickOpenGetEnergyView)
            Object.Get<Button>()?.Clicked += () => OpenNormalEnergyView();
        CheckShowCd();
    }

    protected override void AddEvent()
    {
        base.AddEvent();
        EventBus.Subscribe(EventBusConstant.UIGetEnergyCallback, GetEnergyCallback);
        StartRefreshCd();
    }

    protected override void RemoveEvent()
    {
        base.RemoveEvent();
        EventBus.Unsubscribe(EventBusConstant.UIGetEnergyCallback, GetEnergyCallback);
        StopRefreshCd();
    }

    protected override void OnCountChange()
    {
        base.OnCountChange();
        CheckShowCd();
    }

    protected override void RefreshUI(bool doAni)
    {
        maxCount = DefaultConfigAccessor.INSTANCE.GetMaxEnergyCount();
        DoRefresh(DataBase.Item.GetEnergyCount(), doAni);
    }

    private void CheckShowCd()
    {
        if (showCdText && EnergyManager.INSTANCE.CheckDoCountDown())
            StartRefreshCd();
        else
            StopRefreshCd();
    }

    private void StartRefreshCd()
    {
        if (!showCdText)
            return;
        RefreshCdUI();
        StopRefreshCd();
        cdText.Object.Parent?.Active = true;
        taskId = GameTaskMgr.instance.AddTimeTask(RefreshCdUI, refreshInterval, GameTaskMgr.Forever);
    }

    private void StopRefreshCd()
    {
        cdText.Object.Parent?.Active = false;
        if (taskId > 0)
            GameTaskMgr.DeleteTask(taskId);
        taskId = NoTask;
    }

    private void RefreshCdUI()
    {
        cdText.Text = EnergyManager.INSTANCE.GetCountDownShowStr();
        sliderFg?.FillAmount = EnergyManager.INSTANCE.GetCountDownPercent();
    }
}
