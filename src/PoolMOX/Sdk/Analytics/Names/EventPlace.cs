/*
 * Fixes the texts under which events are sent, each equal to its constant's name. EventManager
 * passes them to LogBaseEvent when the event should carry the player's totals, or to the sink
 * directly when it should not. Changing a text starts a new event as far as the collected data is
 * concerned.
 */
namespace PoolMOX.Sdk;

/// <summary>The names of the analytics events.</summary>
public static class EventPlace
{
    public const string ryx_game_open = "ryx_game_open";
    public const string ryx_startup_loading_finished = "ryx_startup_loading_finished";
    public const string ryx_first_open = "ryx_first_open";
    public const string ryx_launcher_start = "ryx_launcher_start";
    public const string ryx_launcher_hotfix_init = "ryx_launcher_hotfix_init";
    public const string ryx_launcher_config_loaded = "ryx_launcher_config_loaded";
    public const string ryx_launcher_res_init = "ryx_launcher_res_init";
    public const string ryx_launcher_gohomefinish = "ryx_launcher_gohomefinish";
    public const string ryx_launcher_finished = "ryx_launcher_finished";
    public const string ryx_launcher_asset_version = "ryx_launcher_asset_version";
    public const string ryx_first_battle = "ryx_first_battle";
    public const string ryx_guide_enter = "ryx_guide_enter";
    public const string ryx_guide_finished = "ryx_guide_finished";
    public const string ryx_dungeon_prepare_view = "ryx_dungeon_prepare_view";
    /// <summary>
    /// Sent for starts and restarts alike; the goType property tells them apart.
    /// </summary>
    public const string ryx_battle_enter = "ryx_battle_enter";
    /// <summary>
    /// Sent once a shot has a result, without the player's totals.
    /// </summary>
    public const string ryx_battle_round = "ryx_battle_round";
    public const string ryx_battle_finished = "ryx_battle_finished";
    public const string ryx_chest_open = "ryx_chest_open";
    public const string ryx_item_increase = "ryx_item_increase";
    public const string ryx_item_decrease = "ryx_item_decrease";
    public const string ryx_spin_complete = "ryx_spin_complete";
    public const string ryx_ad_show_record = "ryx_ad_show_record";
    public const string ryx_ad_load_record = "ryx_ad_load_record";
    public const string ryx_ad_high_load_record = "ryx_ad_high_load_record";
    /// <summary>
    /// Also covers rollbacks, which LogRollBackEvent reports as a prop.
    /// </summary>
    public const string ryx_prop_use = "ryx_prop_use";
    public const string ryx_button_click = "ryx_button_click";
    public const string ryx_window_open = "ryx_window_open";
    public const string ryx_window_close = "ryx_window_close";
    public const string ryx_error = "ryx_error";
    /// <summary>
    /// LogAdEvent does not use this constant; it takes its event name from AdEventTypeHelper.
    /// </summary>
    public const string ryx_ad_event = "ryx_ad_event";
    public const string ryx_game_pause = "ryx_game_pause";
    public const string ryx_game_resume = "ryx_game_resume";
    public const string ryx_game_kill = "ryx_game_kill";
    public const string ryx_common_fps = "ryx_common_fps";
}
