/*
 * Holds the property names under which one quantity is reported, and does no counting itself. The
 * quantities fixed in advance are shared static fields, while chest and ad counters are built per
 * call from the chest or ad type. Those calls return null for a type without counters, so callers
 * must check.
 */
using PoolMOX.Game.Data;
using static PoolMOX.Sdk.PropertyPlace;

namespace PoolMOX.Sdk;

/// <summary>The user properties that count one thing: on the player's first day, on the later days, and in all.</summary>
internal sealed record UserCounter(string FirstDay, string? Today, string Total)
{
    /// <summary>
    /// LuckyShots has no name for the later days, so its Today is null.
    /// </summary>
    public static readonly UserCounter
        Battles = new(ryx_first_day_battle_count, ryx_today_battle_count, ryx_total_battle_count),
        LuckyShots = new(ryx_first_day_lucky_shoot_play_count, null, ryx_total_lucky_shoot_play_count),
        Stars = new(ryx_first_day_level_star_count, ryx_today_level_star_count, ryx_total_level_star_count),
        Crowns = new(ryx_first_day_level_crown_count, ryx_today_level_crown_count, ryx_total_level_crown_count),
        EnergySpent = new(ryx_first_day_energy_decrease, ryx_today_energy_decrease, ryx_total_energy_decrease),
        CoinsEarned = new(ryx_first_day_coin_increase, ryx_today_coin_increase, ryx_total_coin_increase),
        CoinsSpent = new(ryx_first_day_coin_decrease, ryx_today_coin_decrease, ryx_total_coin_decrease);

    public static UserCounter? Chests(ChestType type) => type switch
    {
        ChestType.NORMAL =>
            new(ryx_first_day_chest_box_normal_count, ryx_today_chest_box_normal_count, ryx_total_chest_box_normal_count),
        ChestType.LEGEND =>
            new(ryx_first_day_chest_box_legend_count, ryx_today_chest_box_legend_count, ryx_total_chest_box_legend_count),
        _ => null,
    };

    public static UserCounter? AdShows(AdType type) => OfAds(type, "show_success");

    public static UserCounter? AdRequests(AdType type) => OfAds(type, "show_require");

    private static UserCounter? OfAds(AdType type, string what)
    {
        // IsDefined turns away numbers cast to AdType, whose digits would otherwise end up in a
        // property name.
        if (type == AdType.NONE || !Enum.IsDefined(type))
            return null;
        // REWARD with "show_success" gives "reward_show_success", and so
        // "ryx_ad_total_reward_show_success" for the total.
        var ending = $"{type.ToString().ToLowerInvariant()}_{what}";
        return new($"ryx_ad_first_day_{ending}", $"ryx_ad_today_{ending}", $"ryx_ad_total_{ending}");
    }
}
