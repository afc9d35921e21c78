using System.Collections.Generic;
using Zenthra.Foundation.Locale;

namespace Zenthra.Rewards;

/// <summary>The kinds of reward; a reward's <c>rewardType</c> holds one of these codes.</summary>
public static class SimpleRewardType
{
    public const int None = 0;
    public const int Resource = 1;
    public const int GetResource = 2;
    public const int Avatar = 3;
    public const int Energy = 4;
    public const int Chest = 5;
    public const int Equipment = 6;
    public const int Chapter = 7;
    public const int Buff = 8;
    public const int Mat = 11;
    public const int BattleProperty = 12;
    public const int BattleSkill = 13;
    public const int EquipmentTryUse = 14;
    public const int RandomBook = 15;
    public const int Rune = 16;
    public const int Relic = 17;
    public const int RelicChip = 18;
    public const int CardSet = 19;
    public const int Card = 20;
    public const int Opt = 21;
    public const int GetOpt = 22;
    public const int DailyActExp = 23;
    public const int NPCStory = 24;
    public const int RaceExp = 25;

    /// <summary>Shown in a reward window, never granted.</summary>
    public const int Misc = 99;

    /// <summary>Display-name keys; kinds without a name are absent.</summary>
    public static readonly IReadOnlyDictionary<int, string> RewardNameDict = new Dictionary<
        int,
        string
    >
    {
        [Resource] = "资源奖励",
        [GetResource] = "获得资源奖励",
        [Avatar] = "头像奖励",
        [Energy] = "能量奖励",
        [Chest] = "随机奖励奖励",
        [Equipment] = "装备奖励",
        [Chapter] = "解锁章节",
        [BattleProperty] = "局内属性",
        [BattleSkill] = "局内Skill",
        [EquipmentTryUse] = "装备试用奖励",
        [RandomBook] = "随机秘籍奖励",
        [Rune] = "神通奖励",
        [Relic] = "门派宝物奖励",
        [RelicChip] = "门派宝物碎片奖励",
        [CardSet] = "卡包",
        [Card] = "卡牌",
        [Opt] = "自选奖励",
        [GetOpt] = "自选奖励获得",
        [Misc] = "展示用其他奖励",
    };

    /// <summary>The kind's name in the current language; the empty text for a kind without one.</summary>
    public static string GetRewardTypeName(int code) =>
        RewardNameDict.TryGetValue(code, out string? key) ? LocalizedUtils.StringForKey(key) : "";
}
