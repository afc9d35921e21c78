/*
 * Holds the fixed texts from which the registry and the UI build the same key, so that a button
 * finds the tree object meant for it. Keys are compared as plain strings with upper and lower case
 * distinct, so a text has to be joined in the same order and spelling wherever it is used. Where a
 * key also names a saved flag, a changed text no longer finds the flag saved under the former one.
 */
namespace Zenthra.Systems.RedDot;

/// <summary>The texts red-dot keys are made of; a key is one of them, or several of them and numbers put together.</summary>
public static class RedDotKey
{
    public const string BeginnerPack = "BeginnerPack";
    public const string Day = "Day";
    /// <summary>
    /// The battle pass branch under Battle; BpRewardTab and BpTaskTab hang below it.
    /// </summary>
    public const string Bp = "Bp";
    public const string BpTaskTab = "BpTaskTab";
    public const string BpRewardTab = "BpRewardTab";
    /// <summary>
    /// Followed by the task's index in the season's list, so the first task is BpTask0. A number
    /// always follows there, which keeps these keys apart from BpTaskTab.
    /// </summary>
    public const string BpTask = "BpTask";
    /// <summary>
    /// Followed by the reward's index, counted from 0, in the same way.
    /// </summary>
    public const string BpReward = "BpReward";
    /// <summary>
    /// Used whole, with no index; its text is shorter than the constant's name.
    /// </summary>
    public const string BpUpgradeBtn = "BpUpgrade";
    public const string Card = "card";
    public const string CardGroup = "cardGroup";
    public const string ChapterPrize = "chapterPrize";
    public const string Collection = "collection";
    public const string Equipment = "equipment";
    public const string EquipmentTab = "EquipmentTab";
    public const string EquipmentSlot = "EquipmentSlot";
    public const string EquipmentInstance = "EquipmentInstance";
    public const string EquipmentMerge = "EquipmentMerge";
    public const string ForgeAct = "ForgeAct";
    public const string Friend = "friend";
    public const string FriendMsgTab = "friendMsgTab";

    /// <summary>A completed invite task: this followed by the task id.</summary>
    public const string FriendTask = "friendTask";
    public const string Fund = "Fund";
    public const string Stage = "Stage";
    public const string HD = "HD";
    public const string Inn = "Inn";
    public const string ExtractBtn = "ExtractBtn";
    public const string Mail = "Mail";
    public const string MailTab = "MailTab";
    public const string MailInstance = "MailInstance";
    public const string Talent = "talent";
    public const string TalentUpgrade = "TalentUpgrade";
    public const string Trial = "Trial";
    public const string EndlessChapter = "endlessChapter";
    public const string NPCFriendshipBtn = "NPCFriendshipBtn";
    public const string NPCFriendshipStoreBtn = "NPCFriendshipStoreBtn";
    public const string NPCFriendshipStoreItem = "NPCFriendshipStoreItem";
    public const string NPCFriendshipNpcItem = "NPCFriendshipNpcItem";
    /// <summary>
    /// Parent key of the Bp, ForgeAct and Offline branches.
    /// </summary>
    public const string Battle = "battle";
    public const string Offline = "offline";
    /// <summary>
    /// A suffix, not a whole key: put after Offline it gives offlineQuick.
    /// </summary>
    public const string OfflineQuick = "Quick";
    /// <summary>
    /// A suffix like OfflineQuick, giving offlineReward.
    /// </summary>
    public const string OfflineReward = "Reward";
    public const string PrivilegeCards = "PrivilegeCards";
    public const string PrivilegeCardCellNode = "PrivilegeCardCellNode";
    public const string RankSideBtn = "RankSideBtn";
    public const string RankChapterTabBtn = "RankChapterTabBtn";
    public const string RankEndlessTabBtn = "RankEndlessTabBtn";
    public const string RankDuelTabBtn = "RankDuelTabBtn";
    public const string RankChapterRwdBtn = "RankChapterRwdBtn";
    public const string RankEndlessRwdBtn = "RankEndlessRwdBtn";
    public const string RankDuelRwdBtn = "RankDuelRwdBtn";
    public const string Relic = "Relic";
    public const string RelicCollection = "RelicCollection";
    public const string RelicSuit = "RelicSuit";
    public const string Rune = "rune";
    public const string RuneTab = "RuneTab";
    public const string RuneMerge = "RuneMerge";
    public const string Store = "Store";
    public const string StoreTab = "StoreTab";
    public const string StoreModule = "StoreModule";
    public const string StoreItem = "StoreItem";
    public const string StoreCost = "StoreCost";
    /// <summary>
    /// Equals StoreModule followed by 1, so a key built from those two parts names the same object;
    /// the next constant does likewise with 2.
    /// </summary>
    public const string StoreModuleEquipment = "StoreModule1";
    public const string StoreModuleSkin = "StoreModule2";
    public const string CoinChapter = "coinChapter";
    public const string DuelChapter = "duelChapter";
}
