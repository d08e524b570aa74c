using PoolMOX.Game.Data;

namespace PoolMOX.Game.Battle;

public sealed partial class PropSystem
{
    private List<PropType> barProps = [], startProps = [], giftProps = [];

    /// <summary>The props that the battle's bar shows.</summary>
    public static List<PropType> levelActiveList { get => INSTANCE.barProps; private set => INSTANCE.barProps = value; }

    /// <summary>The props to use when the next battle starts.</summary>
    public static List<PropType> levelStartUseList { get => INSTANCE.startProps; private set => INSTANCE.startProps = value; }

    /// <summary>The level's gifts, which are used at every start, a replay's too.</summary>
    public static List<PropType> levelGiftList { get => INSTANCE.giftProps; private set => INSTANCE.giftProps = value; }

    public static void InitLevelPropActiveList(List<PropType> list) => levelActiveList = [.. list];

    public static void AddLevelPropActiveList(PropType prop) => levelActiveList.Add(prop);

    /// <summary>Says whether the prop was not listed yet.</summary>
    public static bool AddPropToLevelStart(PropType type)
    {
        if (CheckLevelStartHadProp(type))
            return false;
        levelStartUseList.Add(type);
        return true;
    }

    public static bool RemovePropFromLevelStart(PropType type) => levelStartUseList.Remove(type);

    public static bool CheckLevelStartHadProp(PropType type) => levelStartUseList.Contains(type);

    public static void ClearLevelStartUseList() => levelStartUseList = [];

    public static void RefreshGiftProp(List<PropType> giftList) => levelGiftList = giftList;

    public static void OnGoHome() => (levelGiftList, levelActiveList) = ([], []);

    /// <summary>Uses the level-start props, each as soon as the one before it has taken effect.</summary>
    public static async Flow OnBattleStart()
    {
        foreach (var gift in levelGiftList.ToArray())
            AddPropToLevelStart(gift);
        foreach (var type in levelStartUseList.ToArray())
        {
            var applied = new FlowSource<bool>();
            var listener = new PropListener();
            listener.onUseProcessEnd += _ => applied.SetResult(true);
            Use(type, UsePropChannel.LEVEL_START_GIFT, listener).Forget();
            await applied.Flow;
        }
        ClearLevelStartUseList();
    }
}
