/*
 * Collects the texts used as event names, parameter names and a few parameter values in analytics,
 * so that senders spell them alike. Many carry the prefix af_ and others do not, and the prefix is
 * part of the constant. A sender therefore passes the text as it stands. A changed text counts as
 * a new name in the reports, cut off from what was recorded under the old one.
 */
namespace Zenthra.Data.Names;

/// <summary>Analytics event and parameter names.</summary>
public static class CustomInAppEvents
{
    public const string CLICK_BUTTON = "af_click_button";
    public const string ALIVE_TIME = "af_alive_time";
    public const string PASS_STAGE = "af_pass_stage";
    public const string RESET = "af_reset";
    public const string EVENT_LEVEL_ACHIEVED = "af_event_level_achieved";
    public const string SCREEN_VIEW = "screen_view";
    public const string AD_VIEW = "af_ad_view";
    public const string POPUP = "af_popup";
    public const string BINDING = "af_binding";
    /// <summary>
    /// These battle, chapter and chest events carry no af_ prefix, so code that picks out events by
    /// that prefix misses them.
    /// </summary>
    public const string BATTLE_BEGIN = "battle_begin";
    public const string BATTLE_END = "battle_end";
    public const string PASS_CHAPTER2 = "pass_chapter2";
    public const string CHEST_DRAW_BYGEM = "chest_draw_bygem";
    public const string BUTTON_NAME = "af_button_name";
    public const string TIME = "af_time";
    public const string EVENT_ID = "af_event_id";
    public const string SCREEN_NAME = "screen_name";
    /// <summary>
    /// Not the constant's name in lower case as with AD_SCENE below: the text has adrev_ in it, so
    /// it cannot be worked out from the name.
    /// </summary>
    public const string AD_TYPE = "af_adrev_ad_type";
    public const string AD_SCENE = "af_ad_scene";
    public const string VIEW = "af_view";
    public const string SOCIAL_TYPE = "af_social_type";
    public const string MAX_STAGE = "af_max_stage";
    public const string MAX_STAGE_OF_CURRUN = "af_max_stage_of_currun";
    public const string CUR_STAGE = "af_cur_stage";
    public const string CUR_RESET_COUNT = "af_cur_reset_count";
    public const string AD_REWARDED_VIDEO = "rewarded_video";
    public const string AD_USD = "USD";
    public const string RESET_COUNT = "af_reset_count";
    public const string EQUIP_TYPE = "af_equip_type";
    public const string EQUIP_ID = "af_equip_id";
    public const string EQUIP_INST_ID = "af_equip_inst_id";
    public const string EQUIP_NAME = "af_equip_name";
    public const string BEF_LV = "af_bef_lv";
    /// <summary>
    /// The doubled af_ is the shared prefix followed by the name AF_LV in lower case; with one af_
    /// dropped it would no longer pair with af_bef_lv.
    /// </summary>
    public const string AF_LV = "af_af_lv";
    public const string BEF_FORGE_LV = "af_bef_forge_lv";
    public const string AF_FORGE_LV = "af_af_forge_lv";
    public const string BEF_ = "af_bef_lv";
    public const string BEF_QUALITY = "af_bef_quality";
    public const string AF_QUALITY = "af_af_quality";
    public const string REASON = "af_reason";
    public const string SOCIAL_FACEBOOK = "facebook";
    public const string USER_ID = "af_user_id";
}
