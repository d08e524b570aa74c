using PoolMOX.Framework.Services;
using PoolMOX.Framework.Utilities;
using PoolMOX.Net;
using PoolMOX.Sdk;

namespace PoolMOX.Game.Data;

/// <summary>The player's identity, stars and crowns, the daily lucky shot, and the version of the saves.</summary>
public sealed class UserTable() : GameTable<UserRecord>(Tables.User)
{
    public const int LuckyShotWaitSeconds = 86_400;

    private const int LuckyShotRewardKinds = 4;

    private static readonly HostLocal<Action?> VersionListeners = new();
    private static readonly HostLocal<int?> UpgradedFrom = new();

    /// <summary>Raised during start-up when the saves were written by another version.</summary>
    public static event Action ON_VERSION_CHANGE
    {
        add => VersionListeners.Value += value;
        remove => VersionListeners.Value -= value;
    }

    /// <summary>Whether the saves were upgraded in this run.</summary>
    public static bool versionChange => UpgradedFrom.Value is not null;

    /// <summary>The saves' version before that upgrade.</summary>
    public static int lastVersion => UpgradedFrom.Value ?? 0;

    /// <summary>Set by the launcher on the very first start; not saved.</summary>
    public bool IsNewUser { get; private set; }

    public string Uuid => Record.Uuid;

    public string NickName => Record.NickName;

    public int Stars => Record.Stars;

    public int Crowns => Record.Crowns;

    public int AvatarId { get => Record.AvatarId; set => Edit().AvatarId = value; }

    public int RollBackGuideTimes { get => Record.RollBackGuideTimes; set => Edit().RollBackGuideTimes = value; }

    public bool HasLuckyShotUnlockAndFirstGuide
    {
        get => Record.HasLuckyShotUnlockAndFirstGuide;
        set => Edit().HasLuckyShotUnlockAndFirstGuide = value;
    }

    public bool HasFreeLuckyShotToday => Record.HasFreeLuckyShotToday;

    public long FreeLuckyShotPlayTime => Record.FreeLuckyShotPlayTime;

    public List<int> LuckyShotGetRewardList => Record.LuckyShotGetRewardList;

    public bool HasGuideToLuckyShotThisCircle => Record.HasGuideToLuckyShotThisCircle;

    /// <summary>A record of this version, which no upgrade or gift for players of older versions is meant for.</summary>
    protected override UserRecord Fresh() =>
        new() { Version_Register = GameConstant.VERSION_CODE, Version_Current = GameConstant.VERSION_CODE };

    public override void PostInit()
    {
        if (Record.Version_Current != GameConstant.VERSION_CODE)
            DoUpgradeVersion();
    }

    public int GetRegisterVersionCode() => Record.Version_Register;

    public void SetAsNewUser() => IsNewUser = true;

    public void IncreaseStars(int value) => EventManager.INSTANCE.LogUserStar(Edit().Stars = Plus(Record.Stars, value));

    public void IncreaseCrowns(int value) => EventManager.INSTANCE.LogUserCrown(Edit().Crowns = Plus(Record.Crowns, value));

    /// <summary>Starts over with a new record, and writes it at once.</summary>
    public void Reset()
    {
        Record = new();
        IsDirty = true;
        Save();
    }

    public void UpdateFreeLuckyShotToday(bool value) => Edit().HasFreeLuckyShotToday = value;

    public void UpdateFreeLuckyShotPlayTime() => Edit().FreeLuckyShotPlayTime = TimeHelper.NowInSeconds();

    public void UpdateLuckyShotGuideRecord(bool value) => Edit().HasGuideToLuckyShotThisCircle = value;

    /// <summary>Records nothing, so that every ring can be won any number of times.</summary>
    public void UpdateLuckyShotGetRewardList(int type) { }

    public void ClearLuckyShotGetRewardList() => Edit().LuckyShotGetRewardList.Clear();

    public bool RewardIsGet(int type) => LuckyShotGetRewardList.Contains(type);

    public bool RewardAllGet() => LuckyShotGetRewardList.Count >= LuckyShotRewardKinds;

    /// <summary>Begins a new cycle of the lucky shot.</summary>
    public void ClearLuckyShootData()
    {
        UpdateFreeLuckyShotToday(true);
        ClearLuckyShotGetRewardList();
        UpdateLuckyShotGuideRecord(false);
    }

    /// <summary>The seconds left of the free shot's wait; 0 or less once it is over.</summary>
    public long GetLuckyShotCd() => FreeLuckyShotPlayTime + LuckyShotWaitSeconds - TimeHelper.NowInSeconds();

    /// <summary>The seconds until the free shot returns. When its wait is over, this renews it and gives 0.</summary>
    public long RefreshLuckyShotData()
    {
        if (HasFreeLuckyShotToday)
            return 0;
        if (GetLuckyShotCd() is > 0 and var wait)
            return wait;
        ClearLuckyShootData();
        return 0;
    }

    /// <summary>Remembers where the lucky shot's ring or a ball stands, to one decimal.</summary>
    public void UpdateLuckyShotPosRecord(string key, Vector3 pos)
    {
        var text = LuckyShotPosText(pos);
        Logger.Debug($">>> UpdateLuckyShotPosRecord >> key:{key}, pos:{text}");
        Edit().LuckyShotRingAndBallPosDict[key] = text;
    }

    /// <summary>
    /// Where a place stands once it has been remembered and read back. A new layout is laid out there, so that it comes back
    /// as it was.
    /// </summary>
    public static Vector3 AsRemembered(Vector3 pos) => CommonUtil.String2Vector3(LuckyShotPosText(pos));

    public void ClearLuckyShotPosRecord() => Edit().LuckyShotRingAndBallPosDict.Clear();

    public bool HasLuckyShotPosRecord() => Record.LuckyShotRingAndBallPosDict.Count > 0;

    public bool HasKeyInLuckyShotPosRecord(string key) => Record.LuckyShotRingAndBallPosDict.ContainsKey(key);

    public Vector3 GetLuckyShotPosByKey(string key)
    {
        if (!Record.LuckyShotRingAndBallPosDict.TryGetValue(key, out var text))
        {
            Logger.Error($"The key doesn't exist -> key:{key}");
            return Vector3.Zero;
        }

        Logger.Debug($">>> GetLuckyShotPosByKey >> key:{key}, pos:{Logger.Excerpt(text)}");
        return CommonUtil.String2Vector3(text);
    }

    // Saves of the version before hold every digit of a place, and read as they were written.
    private static string LuckyShotPosText(Vector3 pos) => FormattableString.Invariant($"({pos.X:F1}, {pos.Y:F1}, {pos.Z:F1})");

    private void DoUpgradeVersion()
    {
        UpgradedFrom.Value = Record.Version_Current;
        Edit().Version_Current = GameConstant.VERSION_CODE;
        VersionListeners.Value?.Invoke();
    }
}
