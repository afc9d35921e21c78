/*
 * Holds the key strings of the reward sources, the table that pairs keys with display names, and
 * shortcuts that make a channel for a key. InitChannelDict indexes the table by key on first use,
 * and both GetChannel(string) and GetChannelName look keys up in that index. A new source
 * therefore needs a constant and a row before a getter can work: without the row GetChannel
 * returns null, and the getter passes that null on despite its non-null type.
 */
namespace Zenthra.Rewards;

// The known sources, their display names and one getter each.
public sealed partial class RewardChannel
{
    /// <summary>
    /// The string is what toCacheData writes under "ch", so changing a value cuts the link to
    /// channels already saved with it, while renaming the constant does not. Lookup is by exact,
    /// case-sensitive match.
    /// </summary>
    public const string Avatar = "ava";
    public const string Title = "tlt";
    /// <summary>
    /// A separate source from Bp: "bps" and "bp" have a row each. This one has no getter, and
    /// neither do Avatar, Title, Task and Preview; their channels come from GetChannel with the
    /// key.
    /// </summary>
    public const string BattlePass = "bps";
    public const string Mail = "mil";
    public const string Task = "tsk";
    /// <summary>
    /// Without a row, GetChannel returns null for this key and GetChannelName gives the
    /// unknown-channel text with the key filled in.
    /// </summary>
    public const string Refund = "refund";
    public const string Preview = "preview";
    public const string Tour = "tour";
    public const string Friend = "friend";
    public const string AccountBind = "accountBind";
    public const string SignIn = "signIn";
    /// <summary>
    /// Shares its display name with Tour, so a name can't identify a source; compare keys instead.
    /// </summary>
    public const string Offline = "offline";
    public const string Store = "store";
    public const string StoreIAP = "storeIAP";
    public const string Battle = "bat";
    public const string TimeRecover = "timeRecover";
    public const string Collection = "collection";
    public const string Bp = "bp";
    public const string EndlessPack = "endlessPack";
    public const string ChapterPrize = "chapterPrize";
    public const string AutoMerge = "autoMerge";
    public const string EndlessChapter = "endlessChapter";
    public const string RuneChest = "runeChest";
    public const string DoubleAds = "doubleAds";
    public const string PrivilegeCard = "privilegeCard";
    public const string DuelChapter = "duelChapter";
    /// <summary>
    /// GetChannelNameByChestTypeId returns this key and the next three for chest types 1 to 4.
    /// Despite its name, that method gives the key, not the display name.
    /// </summary>
    public const string SilverChest = "silverChest";
    public const string GoldChest = "goldChest";
    public const string RareChest = "rareChest";
    public const string SpecialRareChest = "specialRareChest";
    public const string Package = "package";
    public const string Fund = "fund";
    public const string Inn = "inn";
    public const string DailyAct = "dailyAct";
    public const string Card = "card";
    public const string BeginnerPack = "beginnerPack";
    public const string Rank = "rank";
    /// <summary>
    /// The value starts in lower case, unlike the constant, so a lookup with "NPCFriendship" finds
    /// nothing.
    /// </summary>
    public const string NPCFriendship = "npcFriendship";
    public const string DailyLogin = "dailyLogin";
    public const string ForgeAct = "forgeAct";
    public const string Race = "race";
    /// <summary>
    /// An ordinary row, not a fallback: GetChannel returns null for an unknown key and does not
    /// turn to this one.
    /// </summary>
    public const string Other = "other";

    // Refunds have no row, so they have no getter either.
    public static readonly RewardChannelInfo[] ChannelInfoList =
    [
        new(Avatar, "头像系统"),
        new(Title, "称号系统"),
        new(BattlePass, "battlePass"),
        new(Mail, "邮件"),
        new(Offline, "游历"),
        new(ChapterPrize, "章节奖励"),
        new(Task, "任务系统"),
        new(Preview, "内测福利"),
        new(Tour, "游历"),
        new(AccountBind, "账号绑定"),
        new(Friend, "好友"),
        new(Store, "商店"),
        new(StoreIAP, "商店IAP"),
        new(SignIn, "签到"),
        new(Battle, "战斗"),
        new(TimeRecover, "时间恢复"),
        new(Collection, "图鉴"),
        new(Bp, "bp"),
        new(EndlessPack, "无限礼包"),
        new(AutoMerge, "一键合成"),
        new(EndlessChapter, "比武大会"),
        new(RuneChest, "神通夺宝"),
        new(DoubleAds, "双倍广告"),
        new(PrivilegeCard, "特权卡"),
        new(Other, "其他"),
        new(DuelChapter, "切磋"),
        new(SilverChest, "白银宝箱"),
        new(GoldChest, "黄金宝箱"),
        new(RareChest, "紫金宝箱"),
        new(SpecialRareChest, "鎏金宝箱"),
        new(Package, "礼包"),
        new(BeginnerPack, "新手礼包"),
        new(Fund, "基金"),
        new(Inn, "客栈"),
        new(Card, "卡牌"),
        new(DailyAct, "日活"),
        new(Rank, "排行榜"),
        new(NPCFriendship, "广交豪杰"),
        new(ForgeAct, "华山铸剑活动"),
        new(Race, "锦标赛"),
        new(DailyLogin, "每日登录"),
    ];

    /// <summary>
    /// Each read of a getter makes a new channel, with id -1 and the server time of that moment, or
    /// 0 while the clock is not effective. Keep the result in a variable if the same instance or
    /// time is needed twice. An id of -1 is left out of the saved form; to save another, set it
    /// before the first toCacheData call, which keeps its result.
    /// </summary>
    public static RewardChannel ChannelAccountBind => GetChannel(AccountBind)!;
    public static RewardChannel ChannelChapterPrize => GetChannel(ChapterPrize)!;
    public static RewardChannel ChannelMail => GetChannel(Mail)!;
    public static RewardChannel ChannelTour => GetChannel(Tour)!;
    public static RewardChannel ChannelFriend => GetChannel(Friend)!;
    public static RewardChannel ChannelStore => GetChannel(Store)!;
    public static RewardChannel ChannelStoreIAP => GetChannel(StoreIAP)!;
    public static RewardChannel ChannelSignIn => GetChannel(SignIn)!;
    public static RewardChannel ChannelOffline => GetChannel(Offline)!;
    public static RewardChannel ChannelBattle => GetChannel(Battle)!;
    public static RewardChannel ChannelTimeRecover => GetChannel(TimeRecover)!;
    public static RewardChannel ChannelCollection => GetChannel(Collection)!;
    public static RewardChannel ChannelBp => GetChannel(Bp)!;
    public static RewardChannel ChannelEndlessPack => GetChannel(EndlessPack)!;
    public static RewardChannel ChannelOther => GetChannel(Other)!;
    public static RewardChannel ChannelAutoMerge => GetChannel(AutoMerge)!;
    public static RewardChannel ChannelEndlessChapter => GetChannel(EndlessChapter)!;
    public static RewardChannel ChannelRuneChest => GetChannel(RuneChest)!;
    public static RewardChannel ChannelDoubleAds => GetChannel(DoubleAds)!;
    public static RewardChannel ChannelPrivilegeCard => GetChannel(PrivilegeCard)!;
    public static RewardChannel ChannelDuelChapter => GetChannel(DuelChapter)!;
    /// <summary>
    /// Gives the same key as GetChannel(GetChannelNameByChestTypeId(1)), which suits callers that
    /// only have the chest type.
    /// </summary>
    public static RewardChannel ChannelSilverChest => GetChannel(SilverChest)!;
    public static RewardChannel ChannelGoldChest => GetChannel(GoldChest)!;
    public static RewardChannel ChannelRareChest => GetChannel(RareChest)!;
    public static RewardChannel ChannelSpecialRareChest => GetChannel(SpecialRareChest)!;
    public static RewardChannel ChannelPackage => GetChannel(Package)!;
    public static RewardChannel ChannelBeginnerPack => GetChannel(BeginnerPack)!;
    public static RewardChannel ChannelFund => GetChannel(Fund)!;
    public static RewardChannel ChannelInn => GetChannel(Inn)!;
    public static RewardChannel ChannelDailyAct => GetChannel(DailyAct)!;
    public static RewardChannel ChannelCard => GetChannel(Card)!;
    public static RewardChannel ChannelRank => GetChannel(Rank)!;
    public static RewardChannel ChannelNPCFriendship => GetChannel(NPCFriendship)!;
    public static RewardChannel ChannelForgeAct => GetChannel(ForgeAct)!;
    public static RewardChannel ChannelDailyLogin => GetChannel(DailyLogin)!;
    public static RewardChannel ChannelRace => GetChannel(Race)!;
}
