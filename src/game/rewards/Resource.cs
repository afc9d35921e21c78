using System.Collections.Generic;
using System.Globalization;

namespace Zenthra.Rewards;

/// <summary>The fixed resource ids and the reward keys that name them.</summary>
public static partial class Resource
{
    public const int Gold = 1;
    public const int Gem = 2;
    public const int Honor = 3;
    public const int Dice = 4;
    public const int WeaponScroll = 5;
    public const int RingScroll = 6;
    public const int AccScroll = 7;
    public const int HelmetScroll = 8;
    public const int ArmorScroll = 9;
    public const int BootScroll = 10;
    public const int Key1 = 11;
    public const int Key2 = 12;
    public const int Key3 = 13;
    public const int Key11 = 14;
    public const int Key12 = 15;
    public const int NPCFriendshipItem1 = 16;
    public const int NPCFriendshipItem2 = 17;
    public const int NPCFriendshipItem3 = 18;
    public const int NPCFriendshipItem4 = 19;

    /// <summary>The last id of the resource table's own rows.</summary>
    public const int ConfigMax = 19;
    public const int BpPoint1 = 107;
    public const int Exp = 111;
    public const int RandomScroll = 112;
    public const int DoubleRune = 113;
    public const int FreeOfflineCard = 114;

    /// <summary>Hero n's chips are resource 200 + n; only 200 itself has a key of its own.</summary>
    public const int HeroChip = 200;
    public const int BpRedeemCode = 10001;
    public const int NoAdsCardRedeemCode = 10002;
    public const int ResCardRedeemCode = 10003;
    public const int MonthCardRedeemCode = 10004;
    public const int OfflineCardRedeemCode = 10005;
    public const int RedeemCodeFund1 = 10006;
    public const int RedeemCodeFund2 = 10007;
    public const int RedeemCodeFund3 = 10008;
    public const int RedeemCodeFund4 = 10009;
    public const int RedeemCodeOptCardPack = 10010;

    public const string HeroChipKey = "heroChip";

    public static readonly IReadOnlyDictionary<int, string> Keys = new Dictionary<int, string>
    {
        [Gold] = "gold",
        [Gem] = "gem",
        [Honor] = "honor",
        [Dice] = "dice",
        [WeaponScroll] = "weaponScroll",
        [RingScroll] = "ringScroll",
        [AccScroll] = "accScroll",
        [HelmetScroll] = "helmetScroll",
        [ArmorScroll] = "armorScroll",
        [BootScroll] = "bootScroll",
        [Key1] = "key1",
        [Key2] = "key2",
        [Key3] = "key3",
        [Key11] = "key11",
        [Key12] = "key12",
        [NPCFriendshipItem1] = "npcFriendshipItem1",
        [NPCFriendshipItem2] = "npcFriendshipItem2",
        [NPCFriendshipItem3] = "npcFriendshipItem3",
        [NPCFriendshipItem4] = "npcFriendshipItem4",
        [BpPoint1] = "bpPoint1",
        [Exp] = "exp",
        [RandomScroll] = "randomScroll",
        [DoubleRune] = "doubleRune",
        [FreeOfflineCard] = "freeOfflineCard",
        [HeroChip] = HeroChipKey,
        [BpRedeemCode] = "bpRedeemCode",
        [NoAdsCardRedeemCode] = "noAdsCardRedeemCode",
        [ResCardRedeemCode] = "resCardRedeemCode",
        [MonthCardRedeemCode] = "monthCardRedeemCode",
        [OfflineCardRedeemCode] = "offlineCardRedeemCode",
        [RedeemCodeFund1] = "redeemCodeFund1",
        [RedeemCodeFund2] = "redeemCodeFund2",
        [RedeemCodeFund3] = "redeemCodeFund3",
        [RedeemCodeFund4] = "redeemCodeFund4",
        [RedeemCodeOptCardPack] = "redeemCodeOptCardPack",
    };

    private static Dictionary<string, int>? _Ids;

    /// <summary>Key to id, the reverse of <see cref="Keys"/>.</summary>
    public static IReadOnlyDictionary<string, int> Ids
    {
        get
        {
            if (_Ids == null)
            {
                var ids = new Dictionary<string, int>();
                foreach (var pair in Keys)
                    ids[pair.Value] = pair.Key;
                _Ids = ids;
            }
            return _Ids;
        }
    }

    /// <summary>Keys of items delivered by mail; no item is delivered that way yet.</summary>
    public static readonly Dictionary<string, int> GetByMailIds = new();

    public static readonly IReadOnlySet<int> KeyResourceIds = new HashSet<int>
    {
        Key1,
        Key2,
        Key3,
        Key11,
        Key12,
    };

    /// <summary>The six equipment scrolls in slot order; a random scroll is drawn from them.</summary>
    public static readonly IReadOnlyList<int> ScrollResourceIds =
    [
        WeaponScroll,
        RingScroll,
        AccScroll,
        HelmetScroll,
        ArmorScroll,
        BootScroll,
    ];

    public static readonly IReadOnlySet<int> HDResourceIds = new HashSet<int>();

    public static readonly IReadOnlySet<int> NpcGiftResourceIds = new HashSet<int>
    {
        NPCFriendshipItem1,
        NPCFriendshipItem2,
        NPCFriendshipItem3,
        NPCFriendshipItem4,
    };

    /// <summary>The key that names resource <paramref name="id"/>: its row, or "heroChip{n}" for hero n's chips.</summary>
    public static string? keyOf(int id)
    {
        if (Keys.TryGetValue(id, out string? key))
            return key;
        // Hero chips sit between the hero-chip row and the first redeem code.
        if (id <= HeroChip || id >= BpRedeemCode)
            return null;
        return HeroChipKey + (id - HeroChip).ToString(CultureInfo.InvariantCulture);
    }
}
