/*
 * Fixes the texts that identify buttons in click events. A caller passes one of the constants to
 * EventManager.LogButtonClick, or turns a ButtonName into the same text with GetButtonName. The
 * texts are what is reported, so changing a value splits a button's clicks over two names, whereas
 * renaming a constant alone does not alter the data. All but two constants hold their own name,
 * and GetButtonName relies on that.
 */
namespace PoolMOX.Sdk;

/// <summary>The names under which button clicks are reported.</summary>
public static class ButtonPlace
{
    public const string home_coin_button = "home_coin_button";
    public const string home_energy_button = "home_energy_button";
    /// <summary>
    /// The text differs from the constant's name, which is why GetButtonName has a case for it.
    /// LogButtonClick also compares with this constant to decide whether to add the frame rate and
    /// render scale.
    /// </summary>
    public const string map_item_button = "map_level_item";
    public const string guide_skip_button = "guide_skip_button";
    public const string home_setting_button = "home_setting_button";
    public const string setting_shake_button = "setting_shake_button";
    public const string setting_bgm_button = "setting_bgm_button";
    public const string setting_sound_button = "setting_sound_button";
    public const string setting_left_operate_button = "setting_left_operate_button";
    public const string setting_language_button = "setting_language_button";
    public const string setting_version_button = "setting_version_button";
    public const string setting_privacy_button = "setting_privacy_button";
    public const string language_item_button = "language_item_button";
    /// <summary>
    /// The reported text is spelled revivel, unlike the constant, and must stay so for the clicks
    /// to keep one name. GetButtonName has a case for this one too.
    /// </summary>
    public const string revival_give_up_button = "revivel_give_up_button";
    public const string revival_ad_button = "revival_ad_button";
    public const string go_battle_button = "go_battle_button";
    public const string go_home_button = "go_home_button";
    public const string pause_button = "pause_button";
    public const string replay_button = "replay_button";
    public const string spin_button = "spin_button";
    public const string cue_button = "cue_button";
    public const string rollback_button = "rollback_button";
    public const string prop_buy_button = "prop_buy_button";
    /// <summary>
    /// This names a click on a button; the use of a prop is a separate event, ryx_prop_use, sent by
    /// LogPropEvent.
    /// </summary>
    public const string prop_use_button = "prop_use_button";
    public const string prop_hp_button = "prop_hp_button";
    public const string prop_aim_line_button = "prop_aim_line_button";
    public const string prop_free_ball_button = "prop_free_ball_button";
    public const string prop_hand_button = "prop_hand_button";
    public const string prop_extension_line_button = "prop_extension_line_button";
    public const string startpop_get_prop_bycoin_button = "startpop_get_prop_bycoin_button";
    public const string startpop_get_prop_byad_button = "startpop_get_prop_byad_button";
    public const string get_coins_pop_get_button = "get_coins_pop_get_button";
    public const string get_energy_pop_get_button = "get_energy_pop_get_button";
    public const string settlement_home_button = "settlement_home_button";
    public const string settlement_replay_button = "settlement_replay_button";
    public const string settlement_next_button = "settlement_next_button";
    public const string settlement_ad_button = "settlement_ad_button";
    public const string rwsettlement_receive_button = "rwsettlement_receive_button";
    public const string rwsettlement_slot_button = "rwsettlement_slot_button";
    public const string home_free_coin_button = "home_free_coin_button";
    public const string timing_gold_ad_button = "timing_gold_ad_button";
    public const string timing_gold_normal_button = "timing_gold_normal_button";
    public const string timing_gold_free_button = "timing_gold_free_button";
    public const string luckyshot_play_button = "luckyshot_play_button";
    public const string home_sign_in_button = "home_sign_in_button";
    public const string seven_day_sign_in_button = "seven_day_sign_in_button";
    public const string seven_day_double_button = "seven_day_double_button";
    public const string condition_teach_button = "condition_teach_button";
    public const string spin_play_button = "spin_play_button";
    public const string spin_get_reward_button = "spin_get_reward_button";
    public const string close_button = "close_button";

    /// <summary>
    /// Falls back on the enum member's own name, so a new constant whose text differs from its name
    /// needs a case here. ButtonName.map_item_button gives map_level_item by its case; a number
    /// that is no member of the enum gives an empty text.
    /// </summary>
    public static string GetButtonName(ButtonName buttonName) => buttonName switch
    {
        ButtonName.map_item_button => map_item_button,
        ButtonName.revival_give_up_button => revival_give_up_button,
        _ => Enum.GetName(buttonName) ?? "",
    };
}
