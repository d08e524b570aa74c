using PoolMOX.Framework.Services;
using PoolMOX.Framework.Utilities;

namespace PoolMOX.Game.Data;

/// <summary>Holds the eight saved tables: loads them at start-up and writes back those that change.</summary>
public static class DataBase
{
    private const int SaveIntervalMs = 100;

    private static readonly HostLocal<State> Local = new(() => new());

    /// <summary>The tables in the order of loading and saving; empty until <see cref="Initialize"/>.</summary>
    public static IReadOnlyList<IDataTable> TABLE_LIST => Local.Value.Order;

    public static UserTable User => Local.Value.User;

    public static SystemTable System => Local.Value.System;

    public static BattleTable Battle => Local.Value.Battle;

    public static ItemTable Item => Local.Value.Item;

    public static AdTable Ad => Local.Value.Ad;

    public static TimeFilterTable TimeFilter => Local.Value.TimeFilter;

    public static ChestBoxTable ChestBox => Local.Value.ChestBox;

    public static CommonTable Common => Local.Value.Common;

    public static bool hadLoad => Local.Value.HadLoad;

    private static ref int SAVE_FLAG => ref Local.Value.NextToSave;

    public static void Initialize()
    {
        // The time table decides whether a new day has begun, so it comes before the tables that ask.
        Local.Value.Order = [User, System, Battle, Item, TimeFilter, Ad, ChestBox, Common];
        GameTaskMgr.instance.AddTimeTask(Save, SaveIntervalMs, GameTaskMgr.Forever);
    }

    /// <summary>Loads every table and sets energy regenerating. The configuration must have been loaded.</summary>
    public static void Load()
    {
        foreach (var table in TABLE_LIST)
            table.Load();
        PostInit();
        Local.Value.HadLoad = true;
        EnergyManager.INSTANCE.Init();
    }

    /// <summary>Visits the next table in turn, so that no frame writes more than one file.</summary>
    public static void Save()
    {
        if (SAVE_FLAG >= TABLE_LIST.Count)
            SAVE_FLAG = 0;
        TABLE_LIST[SAVE_FLAG].Save();
        SAVE_FLAG++;
    }

    public static void SaveAll()
    {
        foreach (var table in TABLE_LIST)
            table.Save();
    }

    private static void PostInit()
    {
        foreach (var table in TABLE_LIST)
            table.PostInit();
    }

    private sealed class State
    {
        public readonly UserTable User = new();
        public readonly SystemTable System = new();
        public readonly BattleTable Battle = new();
        public readonly ItemTable Item = new();
        public readonly AdTable Ad = new();
        public readonly TimeFilterTable TimeFilter = new();
        public readonly ChestBoxTable ChestBox = new();
        public readonly CommonTable Common = new();
        public IDataTable[] Order = [];
        public bool HadLoad;
        public int NextToSave;
    }
}
