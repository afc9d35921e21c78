/*
 * Holds the fixed Chinese texts that name, for ad analytics, the place in the game where a
 * rewarded ad is offered. Many places have two constants: a plain one for the ad being shown and
 * one ending in _CLICK or _CLICK_BUTTON for its button being clicked. The texts themselves are
 * what gets reported, so changing one splits that scene's figures into an old and a new name.
 */
namespace Zenthra.Data.Names;

/// <summary>Ad scenes of the rewarded-ad buttons, shown and clicked.</summary>
public static class AdsScene
{
    public const string SCENE_DOUBLE_OFFLINE_REWARD = "双倍离线奖励";
    public const string SCENE_BOOK_RESET = "重置秘籍";
    public const string SCENE_SECT_BOOK_RESET = "重置门派秘籍";
    public const string SCENE_DOUBLE_REWARD_GOLD = "双倍金币奖励";
    public const string SCENE_DOUBLE_REWARD_GEM = "双倍宝石奖励";
    public const string SCENE_RESET_COOLDOWN = "减少领悟冷却";
    public const string SCENE_SPECTASK_TIME = "祝福时间";
    public const string SCENE_REFRESH_TRIAL_TECH = "刷新副本秘籍";
    public const string SCENE_PAIDHD = "开服活动";
    public const string SCENE_SWAP_EQUIPMENT = "装备置换";
    public const string SCENE_STORE_SELECT = "商店抽装备";
    public const string SCENE_ADD_ENERGY = "增加能量";
    /// <summary>
    /// A label apart from SCENE_ADD_ENERGY above: this one reads 免费能量, that one 增加能量, so swapping
    /// them reports a different scene.
    /// </summary>
    public const string SCENE_ENERGYADD = "免费能量";
    /// <summary>
    /// The click text is the shown text with 点击 in front: 免费能量 becomes 点击免费能量. It is written out in
    /// full, so rewording the scene means editing both constants.
    /// </summary>
    public const string SCENE_ENERGYADD_CLICK = "点击免费能量";
    public const string SCENE_REVIVE = "复活";
    public const string SCENE_REVIVE_CLICK = "点击复活";
    public const string SCENE_GETALLBOOK = "获得所有秘籍";
    public const string SCENE_GETALLBOOK_CLICK = "点击获得所有秘籍";
    public const string SCENE_REFRESHBOOK = "刷新秘籍";
    public const string SCENE_REFRESHBOOK_CLICK = "点击刷新秘籍";
    public const string SCENE_UPGRADEBOOK = "升级秘籍";
    public const string SCENE_UPGRADEBOOK_CLICK = "点击升级秘籍";
    public const string SCENE_CHAPTER_MULTIPLY = "章节双倍";
    public const string SCENE_CHAPTER_MULTIPLY_CLICK = "章节双倍";
    public const string SCENE_GETULT = "获得大招";
    public const string SCENE_GETULT_CLICK = "点击获得大招";
    public const string SCENE_ENDLESSSELECTBOOK = "刷新无尽秘籍";
    public const string SCENE_ENDLESSSELECTBOOK_CLICK = "点击刷新无尽秘籍";
    public const string SCENE_UPGRADEBUFF = "升级buff";
    public const string SCENE_UPGRADEBUFF_CLICK = "点击升级buff";
    public const string SCENE_OFFLINEQUICK = "快速游历";
    public const string SCENE_OFFLINEQUICK_CLICK = "点击快速游历";
    public const string SCENE_STAGEADVENTURE = "战中奇遇";
    public const string SCENE_STAGEADVENTURE_CLICK_BUTTON = "点击战中奇遇";
    public const string SCENE_STAGENEGATIVEADVENTURE = "战中负面奇遇";
    public const string SCENE_STAGENEGATIVEADVENTURE_CLICK_BUTTON = "点击战中负面奇遇";
    public const string SCENE_COINCHAPTER = "金币副本";
    public const string SCENE_COINCHAPTER_CLICK = "点击金币副本";
    /// <summary>
    /// The text says 比武大会 and not 无尽, the word used by SCENE_ENDLESSSELECTBOOK, so a search of
    /// reports for 无尽 does not find this scene.
    /// </summary>
    public const string SCENE_ENDLESSCHAPTER = "比武大会";
    public const string SCENE_ENDLESSCHAPTER_CLICK = "点击比武大会";
    public const string SCENE_PVPCHAPTER = "竞技场";
    public const string SCENE_PVPCHAPTER_CLICK = "点击竞技场";
    public const string SCENE_DUELCHAPTER = "切磋副本";
    public const string SCENE_DUELCHAPTER_CLICK = "点击切磋副本";
    public const string SCENE_NPCFRIENDSHIPSTORE = "广交豪杰商店商品";
    public const string SCENE_NPCFRIENDSHIPSTORE_CLICK = "点击广交豪杰商店商品";
    /// <summary>
    /// A plain English word among Chinese labels, so it cannot be mistaken for a real scene's text.
    /// </summary>
    public const string defaultScene = "default";
}
