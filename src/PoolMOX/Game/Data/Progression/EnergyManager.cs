using PoolMOX.Framework.Utilities;

namespace PoolMOX.Game.Data;

/// <summary>Refills the player's energy, one amount for each recovery period, also while the game is closed.</summary>
public sealed class EnergyManager
{
    private const int refreshInterval = 500;
    private const int NoTask = -1;

    private static readonly HostLocal<EnergyManager> Local = new(() => new());

    private int taskId = NoTask;

    // The length of a period, what is left of this one, and the time of the last step, in milliseconds.
    private long energyMaxCD;
    private long energyCurCD;
    private long lastMs;

    public static EnergyManager INSTANCE => Local.Value;

    private static int Shortfall => Config.GetDefConfModel().EnergyTotalValue - DataBase.Item.GetEnergyCount();

    /// <summary>Pays for the time away and starts counting. Only <see cref="DataBase.Load"/> calls this.</summary>
    public void Init()
    {
        DataInit();
        OnEnergyChange();
        AddEvent();
    }

    public bool CheckDoCountDown() => Shortfall > 0;

    public string GetCountDownShowStr() => TimeUtils.ConvertMs(energyCurCD, withHour: false);

    /// <summary>The part of this period that has passed, from 0 to 1.</summary>
    public float GetCountDownPercent() => energyMaxCD > 0 ? 1 - (float)energyCurCD / energyMaxCD : 0;

    public void OnEnergyChange()
    {
        if (CheckDoCountDown())
        {
            StartEnergyCountDown();
            return;
        }

        energyCurCD = energyMaxCD;
        DataBase.TimeFilter.RefreshEnergyCd(energyCurCD);
        StopEnergyCountDown();
    }

    public void AddEvent() => EventBus.Subscribe(EventBusConstant.UIEnergyChange, OnEnergyChange);

    public void RemoveEvent() => EventBus.Unsubscribe(EventBusConstant.UIEnergyChange, OnEnergyChange);

    public void StartEnergyCountDown()
    {
        if (taskId != NoTask)
            return;
        lastMs = TimeUtils.GetCurrentTimeUnix();
        taskId = GameTaskMgr.instance.AddTimeTask(Refresh, refreshInterval, GameTaskMgr.Forever);
    }

    public void StopEnergyCountDown()
    {
        if (taskId != NoTask)
            GameTaskMgr.DeleteTask(taskId);
        taskId = NoTask;
    }

    public void Refresh()
    {
        var before = lastMs;
        lastMs = TimeUtils.GetCurrentTimeUnix();
        RefreshByTimeDis(lastMs - before);
    }

    public void GetOfflineEnergy() => RefreshByTimeDis(DataBase.TimeFilter.GetOffLineTime());

    /// <summary>Lets that many milliseconds pass. A clock that was set back counts as no time.</summary>
    public void RefreshByTimeDis(long timeDis)
    {
        var elapsed = Math.Max(timeDis, 0);
        if (elapsed < energyCurCD)
            energyCurCD -= elapsed;
        else if (energyMaxCD > 0)
            CompletePeriods(elapsed);

        if (energyCurCD < 0)
        {
            Logger.Error("====> CD不可以小于0");
            energyCurCD = 0;
        }

        DataBase.TimeFilter.RefreshEnergyCd(energyCurCD);
    }

    private void DataInit()
    {
        lastMs = TimeUtils.GetCurrentTimeUnix();
        energyMaxCD = DefaultConfigAccessor.INSTANCE.GetEnergyCountDown();
        energyCurCD = DataBase.TimeFilter.GetEnergyCd();
        GetOfflineEnergy();
    }

    private void CompletePeriods(long elapsed)
    {
        var (periods, rest) = Math.DivRem(elapsed, energyMaxCD);
        energyCurCD -= rest;
        if (energyCurCD <= 0)
        {
            energyCurCD += energyMaxCD;
            periods++;
        }

        // Energy above the cap was won or bought, and stays.
        var gain = Math.Min(periods * DefaultConfigAccessor.INSTANCE.GetEnergyRecoverCount(), Shortfall);
        DataBase.Item.IncreaseEnergy((int)Math.Max(gain, 0));
    }
}
