/*
 * Carries each prop from its use to its end. The Use overloads lead to the one that takes a
 * record, which activates a new prop, waits for it to be used, files the use under the current
 * shot id, and then tells subscribers and analytics. The static members work on the state in
 * INSTANCE, where active holds the props still running and uses the history that an undo reads.
 * Initialize has to bind a battle before a prop can be used, and Dispose ends whatever is still
 * active.
 */
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Sdk;

namespace PoolMOX.Game.Battle;

/// <summary>Runs the props of a battle: it starts each use, keeps those that last, and records them by shot.</summary>
public sealed partial class PropSystem
{
    /// <summary>The configuration row of each prop.</summary>
    public static readonly IReadOnlyDictionary<PropType, int> PROP_DEFAULT_CONFIG = new Dictionary<PropType, int>
    {
        [PropType.HP] = 1,
        [PropType.HAND] = 2,
        [PropType.AIM_LINE] = 3,
        [PropType.FREE_BALL] = 4,
        [PropType.EXTENDSION_LINE] = 5,
        [PropType.POOL_ITEM_LINE] = 6,
    };

    /// <summary>
    /// Holds factories and not instances, so that each activation gets a prop with its own state. A
    /// type without an entry makes Activate throw.
    /// </summary>
    private static readonly IReadOnlyDictionary<PropType, Func<PropBase>> propTypes = new Dictionary<PropType, Func<PropBase>>
    {
        [PropType.HP] = () => new PropAddHp(),
        [PropType.HAND] = () => new PropHand(),
        [PropType.AIM_LINE] = () => new PropAimLine(),
        [PropType.FREE_BALL] = () => new PropFreeWhiteBall(),
        [PropType.EXTENDSION_LINE] = () => new PropExtensionLine(),
        [PropType.POOL_ITEM_LINE] = () => new PropPoolItemLine(),
    };

    private static readonly HostLocal<PropSystem> Local = new(() => new());

    private readonly List<PropBase> active = [];
    private readonly Dictionary<int, List<PropUseRecordData>> uses = [];
    private BattleLogicBase? bound;
    /// <summary>
    /// Initialize does not reset these, so a subscriber stays attached over battles until it
    /// removes itself.
    /// </summary>
    private Action<PropUseRecordData>? useStarted, useEnded, recorded, disposed;

    private PropSystem() { }

    public static event Action<PropUseRecordData> ON_PROP_USE_START
    {
        add => INSTANCE.useStarted += value;
        remove => INSTANCE.useStarted -= value;
    }

    public static event Action<PropUseRecordData> ON_PROP_USE_END
    {
        add => INSTANCE.useEnded += value;
        remove => INSTANCE.useEnded -= value;
    }

    public static event Action<PropUseRecordData> ON_PROP_RECORD
    {
        add => INSTANCE.recorded += value;
        remove => INSTANCE.recorded -= value;
    }

    public static event Action<PropUseRecordData> ON_PROP_DISPOSE
    {
        add => INSTANCE.disposed += value;
        remove => INSTANCE.disposed -= value;
    }

    public static PropSystem INSTANCE => Local.Value;

    public static BattleLogicBase battle => INSTANCE.bound ?? throw new InvalidOperationException("No battle has been started.");

    /// <summary>The props whose use has begun and that are not over yet, oldest first.</summary>
    public static IReadOnlyList<PropBase> activeProps => INSTANCE.active;

    /// <summary>The uses by shot id.</summary>
    public static IReadOnlyDictionary<int, List<PropUseRecordData>> roundPropList => INSTANCE.uses;

    /// <summary>The uses of the shot before the current one; nothing before the first round.</summary>
    public static List<PropUseRecordData>? lastRoundPropList => ShootId > 0 ? INSTANCE.uses.ListAt(ShootId - 1) : null;

    private static List<PropUseRecordData> thisRoundPropList => INSTANCE.uses.ListAt(ShootId);

    /// <summary>
    /// Falls back to 0 when no battle is bound, so the lists can be read without the exception that
    /// battle throws. At shot 3, uses are filed under 3 and the previous ones are read from 2.
    /// </summary>
    private static int ShootId => INSTANCE.bound?.currentShootId ?? 0;

    public static void Initialize(BattleLogicBase battleBase)
    {
        INSTANCE.bound = battleBase;
        // Clearing only forgets the props: it neither disposes them nor raises ON_PROP_DISPOSE.
        // The level-start lists are left alone, because OnBattleStart still has to use them.
        INSTANCE.active.Clear();
        INSTANCE.uses.Clear();
        INSTANCE.grants.Clear();
        AIM_LINE_DATA.Init();
    }

    /// <summary>Ends the active props. The uses stay until the next battle, for this one's finish event to read.</summary>
    public static void Dispose()
    {
        // Newest first, and over a copy, because a prop's disposal takes it out of the active list
        // through OnPropDispose.
        foreach (var prop in activeProps.Reverse().ToArray())
            prop.Dispose();
    }

    /// <summary>Called after each shot. Props count their rounds as the next one starts, so there is nothing to do.</summary>
    public static void OnRoundEnd() { }

    public static async Flow Use(PropType type, UsePropChannel channel, PropListener? listener = null)
    {
        var row = PropConfigAccessor.INSTANCE.GetConfig(PROP_DEFAULT_CONFIG[type]);
        await Use(row ?? throw new InvalidOperationException($"The prop {type} has no configuration row."), channel, listener);
    }

    public static Flow Use(PropConfigModel propInfo, UsePropChannel channel, PropListener? listener = null) =>
        Use(new PropUseRecordData { channel = channel, type = propInfo.type, info = propInfo }, listener);

    public static async Flow Use(PropUseRecordData data, PropListener? listener = null)
    {
        listener ??= new();
        await Activate(data, listener).Use(battle, data, listener);
        // The list is looked up after the wait, so a use that begins in shot 3 and completes in
        // shot 4 is filed under 4. A use that throws is not filed.
        thisRoundPropList.Add(new() { channel = data.channel, type = data.type, fingerData = data.fingerData?.Copy() });
        // Takes the original record and not the copy, because an undo matches grants to prop.data
        // by reference and reads the rounds from info.
        INSTANCE.KeepIfGranted(data);
        // Raised after filing, so a handler already finds the use in roundPropList.
        INSTANCE.recorded?.Invoke(data);
        EventManager.INSTANCE.LogPropUse(data.type, 1);
        EventManager.INSTANCE.LogPropEvent(battle, data, 1);
    }

    /// <summary>Whether the table allows the prop now. Stock and price are the caller's concern.</summary>
    public static PropUseResultEnum CheckCanUse(PropType type) => type switch
    {
        PropType.HP or PropType.HAND => PropUseResultEnum.SUCCESS,
        PropType.EXTENDSION_LINE => PropUseResultEnum.PROP_EFFECTED,
        PropType.AIM_LINE or PropType.FREE_BALL when CheckPropEffecting(type) => PropUseResultEnum.PROP_EFFECTED,
        PropType.AIM_LINE when ShotPredictSystem.predictMode != PredictMode.RealSimulate => PropUseResultEnum.SUCCESS,
        PropType.FREE_BALL when !battle.physicScene.cueController.moveAble => PropUseResultEnum.SUCCESS,
        _ => PropUseResultEnum.CAN_NOT_USE,
    };

    /// <summary>
    /// True from activation on, hence also while the prop's use is still in progress.
    /// </summary>
    public static bool CheckPropEffecting(PropType type) => activeProps.Any(prop => prop.type == type);

    /// <summary>
    /// TryGetValue makes a shot without an entry answer false. Uses that an undo has cleared no
    /// longer count.
    /// </summary>
    public static bool CheckHadUse(int shootId, PropType type) =>
        roundPropList.TryGetValue(shootId, out var records) && records.Exists(record => record.type == type);

    /// <summary>
    /// Shared by a new use and by the undo that resumes a grant; the latter files nothing. Handlers
    /// are added to the caller's listener, so each activation needs its own: a reused one would
    /// report the earlier record again.
    /// </summary>
    private static PropBase Activate(PropUseRecordData data, PropListener listener)
    {
        var prop = propTypes[data.type]();
        listener.onDispose += OnPropDispose;
        listener.onUseProcessStart += _ => INSTANCE.useStarted?.Invoke(data);
        listener.onUseProcessEnd += _ => INSTANCE.useEnded?.Invoke(data);
        INSTANCE.active.Add(prop);
        return prop;
    }

    private static void OnPropDispose(PropBase prop)
    {
        // Removed before the event, so handlers see activeProps without this prop.
        INSTANCE.active.Remove(prop);
        INSTANCE.disposed?.Invoke(prop.data);
    }
}
