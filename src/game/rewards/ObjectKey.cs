/*
 * Holds reward keys as compile-time constants, so code can name an item without repeating its
 * string. SimpleRewardConfig.reload turns such a string into a type and id, trying its prefixes
 * first and then whole-key tables such as Resource.Ids. Matching is case-sensitive and
 * Resource.Keys spells its strings separately, so a changed value must change there too.
 */
namespace Zenthra.Rewards;

/// <summary>Catalogue keys that code names directly; each is also the item's reward key.</summary>
public static class ObjectKey
{
    public const string gold = "gold";
    public const string gem = "gem";
    public const string honor = "honor";
    public const string dice = "dice";
    public const string weaponScroll = "weaponScroll";
    public const string ringScroll = "ringScroll";
    public const string accScroll = "accScroll";
    public const string helmetScroll = "helmetScroll";
    public const string armorScroll = "armorScroll";
    public const string bootScroll = "bootScroll";
    /// <summary>
    /// Caught by the "energy" prefix before any table lookup: the rest, "1", becomes the id of an
    /// Energy reward.
    /// </summary>
    public const string energy1 = "energy1";
    public const string dailyHDP1 = "dailyHDP1";
    public const string dialyHDP2 = "dailyHDP2";
    public const string raceHDPfw = "raceHDPfw";
    public const string raceHDPfc = "raceHDPfc";
    public const string raceHDPwc = "raceHDPwc";
    public const string bpPoint1 = "bpPoint1";
    public const string qaPoint1 = "qaPoint1";
    public const string assocPoint = "assocPoint";
    public const string balloonPoint = "balloonPoint";
    /// <summary>
    /// With nothing after the prefix the hero number is 0, giving resource 200; "heroChip7" would
    /// give 207.
    /// </summary>
    public const string HeroChip = "heroChip";
    public const string exp = "exp";
    public const string randomScroll = "randomScroll";
    public const string doubleRune = "doubleRune";
    public const string freeOfflineCard = "freeOfflineCard";
    /// <summary>
    /// The digits are not the resource ids: "key1" to "key3" map to 11 to 13, "key11" to 14 and
    /// "key12" to 15.
    /// </summary>
    public const string key1 = "key1";
    public const string key2 = "key2";
    public const string key3 = "key3";
    public const string key11 = "key11";
    public const string key12 = "key12";
    public const string npcFriendshipItem1 = "npcFriendshipItem1";
    public const string npcFriendshipItem2 = "npcFriendshipItem2";
    public const string npcFriendshipItem3 = "npcFriendshipItem3";
    public const string npcFriendshipItem4 = "npcFriendshipItem4";
    public const string bpRedeemCode = "bpRedeemCode";
    public const string noAdsCardRedeemCode = "noAdsCardRedeemCode";
    public const string resCardRedeemCode = "resCardRedeemCode";
    public const string monthCardRedeemCode = "monthCardRedeemCode";
    public const string offlineCardRedeemCode = "offlineCardRedeemCode";
    public const string redeemCodeFund1 = "redeemCodeFund1";
    public const string redeemCodeFund2 = "redeemCodeFund2";
    public const string redeemCodeFund3 = "redeemCodeFund3";
    public const string redeemCodeFund4 = "redeemCodeFund4";
    public const string redeemCodeOptCardPack = "redeemCodeOptCardPack";
}
