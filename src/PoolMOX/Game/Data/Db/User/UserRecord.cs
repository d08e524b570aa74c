using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Physics;

namespace PoolMOX.Game.Data;

/// <summary>The saved identity and totals of the player.</summary>
public sealed class UserRecord : GameRecord
{
    private const int NickNameDigits = 5;

    public string Uuid = Guid.NewGuid().ToString();
    public string NickName;
    public int AvatarId = 1;
    public int Stars;
    public int Crowns;
    public bool HasFreeLuckyShotToday = true;

    /// <summary>In seconds of the socket library's clock.</summary>
    public long FreeLuckyShotPlayTime;

    public List<int> LuckyShotGetRewardList = [];
    public Dictionary<string, string> LuckyShotRingAndBallPosDict = [];
    public bool HasGuideToLuckyShotThisCircle;
    public bool HasLuckyShotUnlockAndFirstGuide;
    public int RollBackGuideTimes;

    /// <summary>The save version at the player's first start.</summary>
    public int Version_Register = -1;

    /// <summary>The save version that the saves were last brought up to.</summary>
    public int Version_Current = -1;

    public UserRecord() => NickName = "Guest" + Uuid[..NickNameDigits];

    public override void Mend(SavedValues values)
    {
        Stars = values.Within(Stars, 0, int.MaxValue, nameof(Stars));
        Crowns = values.Within(Crowns, 0, int.MaxValue, nameof(Crowns));
        RollBackGuideTimes = values.Within(RollBackGuideTimes, 0, int.MaxValue, nameof(RollBackGuideTimes));
        FreeLuckyShotPlayTime =
            values.Within(FreeLuckyShotPlayTime, 0, SavedValues.LatestSeconds, nameof(FreeLuckyShotPlayTime));
        // A layout with a place off the cloth is dropped, and the next lucky shot lays out a new one.
        if (LuckyShotRingAndBallPosDict.Values.Any(place => !IsOnTheCloth(place)))
        {
            values.Told(nameof(LuckyShotRingAndBallPosDict), string.Join(" ", LuckyShotRingAndBallPosDict.Values), "nothing");
            LuckyShotRingAndBallPosDict.Clear();
        }
    }

    private static bool IsOnTheCloth(string place)
    {
        try
        {
            var position = CommonUtil.String2Vector3(place);
            return TableRings.CheckOutOfBorder(position) == position;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
