using PoolMOX.Game.Data;

namespace PoolMOX.Game.Battle;

/// <summary>The props of the level being played.</summary>
public static class PropSystem
{
    /// <summary>The configuration row that stands for each type.</summary>
    public static readonly IReadOnlyDictionary<PropType, int> PROP_DEFAULT_CONFIG = new Dictionary<PropType, int>
    {
        [PropType.HP] = 1,
        [PropType.HAND] = 2,
        [PropType.AIM_LINE] = 3,
        [PropType.FREE_BALL] = 4,
        [PropType.EXTENDSION_LINE] = 5,
        [PropType.POOL_ITEM_LINE] = 6,
    };

    private static readonly HostLocal<List<PropType>> Gifts = new(() => []), Active = new(() => []);

    public static List<PropType> levelGiftList => Gifts.Value;

    public static List<PropType> levelActiveList => Active.Value;

    public static void OnGoHome() => (Gifts.Value, Active.Value) = ([], []);
}
