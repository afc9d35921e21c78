/*
 * Gathers the short keys under which player data is saved, together with words shared by several
 * parts of the game, and maps three of those words to battle check options. The keys end up in
 * stored data, so a changed text no longer finds values saved under the old one. Many are only one
 * to three letters long, so check for a clash before adding a key to the same saved dictionary.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core;

namespace Zenthra.Data.Names;

/// <summary>Short keys of saved player data and shared words.</summary>
public static class LC
{
    public const string FishCount = "fc";
    public const string FishWeight = "fw";
    public const string WeaknessCount = "wc";
    public const string Counts = "cs";
    /// <summary>
    /// One letter away from Counts, whose text is cs; the two are separate entries.
    /// </summary>
    public const string Count = "c";
    public const string TriggerCount = "tc";
    public const string UseCount = "uc";
    public const string Status = "s";
    public const string Exp = "exp";
    /// <summary>
    /// OpenData saves its period under the same text p, but as its own literal, so a change here
    /// does not reach it.
    /// </summary>
    public const string Period = "p";
    public const string Type = "tp";
    public const string Index = "i";
    public const string DisplayMaxWeight = "dmw";
    public const string MaxWeight = "mw";
    public const string IsViewed = "iv";
    public const string TargetTime = "tt";
    public const string Level = "lv";
    public const string Quality = "qu";
    public const string UserId = "uid";
    public const string UserName = "unm";
    public const string AvatarId = "aid";
    public const string AvatarUrl = "aurl";
    public const string Small = "small";
    public const string Medium = "medium";
    public const string Big = "big";
    public const string High = "high";
    public const string Middle = "middle";
    public const string Low = "low";
    public const string None = "none";
    public const string Stage = "stage";
    public const string Interval = "interval";
    public const string Distance = "distance";
    public const string Base = "base";
    public const string Surprise = "surprise";
    public const string Survival = "survival";
    /// <summary>
    /// This word and the two after it are the keys of CheckOptions below. The lookup is
    /// case-sensitive: gz is found, GZ is not. Indexing with a word outside the three throws
    /// KeyNotFoundException, so use TryGetValue where the word comes from a table.
    /// </summary>
    public const string GZ = "gz";
    public const string BZ = "bz";
    public const string XTJ = "xtj";
    public const string Normal = "normal";
    public const string IsUnlocked = "isUnlocked";
    public const string AutoPopUpCount = "autoPopUpCount";
    public const string LastPopUpTime = "lastPopUpTime";
    public const string IsShow = "isShow";
    public const string LastShowPackTime = "lastShowPackTime";
    public const string IsPurchased = "isPurchased";
    public const string IsTodayRewardUnlocked = "isTodayRewardUnlocked";
    /// <summary>
    /// The text is loginCountDays, not the constant's name, so a search of saved data for
    /// loginCount alone must allow for the ending.
    /// </summary>
    public const string LoginCount = "loginCountDays";
    public const string RewardStatusDic = "rewardStatusDic";
    public const string IsAllRewardsClaimed = "isAllRewardsClaimed";
    public const string PackDataDic = "packDataDic";
    public const string TriggeredChapterId = "triggeredChapterId";
    /// <summary>
    /// Starts with a capital, unlike the words around it; an ordinal comparison with
    /// farthestInScreen fails.
    /// </summary>
    public const string FarthestInScreen = "FarthestInScreen";
    public const string Dot = "dot";
    public const string Electric = "electric";
    public const string Freeze = "freeze";
    public const string Vampire = "vampire";
    public const string Stun = "stun";
    public const string Repulse = "repulse";
    public const string Qtsign = "qtsign";

    /// <summary>The between-stage check option of each event kind of a chapter's event rule.</summary>
    public static readonly IReadOnlyDictionary<string, int> CheckOptions = new Dictionary<
        string,
        int
    >
    {
        [GZ] = BattleCheckOption.GZ,
        [BZ] = BattleCheckOption.BZ,
        [XTJ] = BattleCheckOption.XTJ,
    };
}
