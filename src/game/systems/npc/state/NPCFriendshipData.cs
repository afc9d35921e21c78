/*
 * Holds what the player has reached with one NPC and picks the lines that NPC speaks. State is set
 * from the table by reloadDataByConfig and from the save by reloadDataByData, and toCacheData
 * writes the saved keys back. updateValue builds the line picker from the row's dialogue. During
 * play, addExp turns exp into levels, a level-up opens rewards through unlockReward, and
 * claimReward closes them one at a time. Views follow through the events, so the order in which
 * state changes and events fire matters to them.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Google.Protobuf.Collections;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;

namespace Zenthra.Systems.NpcFriendship;

/// <summary>Picks an NPC's lines of a kind so that each is shown once before any repeats.</summary>
public sealed class NPCFriendshipDialogueDataRoot
{
    /// <summary>
    /// Keyed by Type and not by row id, so if two rows share a type, the one enumerated last wins.
    /// </summary>
    public Dictionary<string, NPCFriendshipDialogueConfig> configsByType { get; } = new();
    /// <summary>
    /// What is left of each kind's current round. It lives in memory only, so a new instance starts
    /// its rounds afresh.
    /// </summary>
    public Dictionary<string, List<string>> textsByType { get; } = new();

    public NPCFriendshipDialogueDataRoot(MapField<int, NPCFriendshipDialogueConfig> dialogue)
    {
        foreach (NPCFriendshipDialogueConfig entry in dialogue.Values)
            configsByType[entry.Type] = entry;
    }

    /// <summary>A localised line of the kind not yet shown in this round; empty when the NPC has none.</summary>
    public string getDialogueText(string type)
    {
        if (!textsByType.TryGetValue(type, out List<string>? left))
            textsByType[type] = left = new List<string>();
        // The bag is refilled only once it is empty. With lines A, B and C, three calls give each
        // of them once in random order and the fourth starts a new round, so the last line of one
        // round may also open the next.
        if (
            left.Count == 0
            && configsByType.TryGetValue(type, out NPCFriendshipDialogueConfig? lines)
        )
            left.AddRange(lines.Text);
        // Reached with an unknown kind or a row without lines; the draw below needs at least one
        // entry.
        if (left.Count == 0)
            return "";
        return LocalizedUtils.StringForKey(ListConvert.getRandomOneByRemove(left));
    }
}

/// <summary>The player's friendship with one NPC: unlocked or not, level and exp, level rewards and one-shot marks.</summary>
public sealed class NPCFriendshipData : ConfigRowData<NPCFriendshipConfig>
{
    private bool _canClaimChest;

    public bool isUnlock { get; private set; }

    /// <summary>Condition index to met; rebuilt by every unlock pass, never saved.</summary>
    public Dictionary<int, bool> unlockConditionsStatus { get; private set; } = null!;

    public int level { get; private set; }
    public int currExp { get; private set; }
    public bool needShowNewUnlock { get; set; }
    public bool needPlayUnlockAni { get; set; }
    public bool needPlayUnlockAniInBattle { get; set; }

    /// <summary>Level to reward status: 0 not reached, 1 claimable, 2 claimed.</summary>
    public Dictionary<int, int> rewardStatus { get; private set; } = null!;

    public event Action? unlockAction;
    public event Action<int, int>? claimAction;
    public event Action? upgradeLevelAction;
    public event Action? updateProgressAction;
    public event Action? canClaimChestChangedAction;

    public NPCFriendshipDialogueDataRoot dialogueDataRoot { get; private set; } = null!;

    /// <summary>This NPC holds today's chest.</summary>
    public bool canClaimChest
    {
        get => _canClaimChest;
        set
        {
            // Listeners hear only real changes. Loading goes through this setter too, so a saved
            // chest raises the event.
            if (_canClaimChest == value)
                return;
            _canClaimChest = value;
            canClaimChestChangedAction?.Invoke();
        }
    }

    public bool reachMaxLevel => level >= config.maxLevel;

    /// <summary>
    /// The table keys exp by the level it leads to: going from level 3 to 4 costs requiredExpAt(4).
    /// A missing row counts as 0.
    /// </summary>
    public int needExpByLevel(int lv) => config.requiredExpAt(lv + 1);

    public int needExp => needExpByLevel(level);

    /// <summary>The bar's values: full at the highest level.</summary>
    public (float current, float needed) expProgressValue
    {
        get
        {
            if (reachMaxLevel)
            {
                // needExp would ask for a row past the highest level, so the cost of the last step
                // is used. With five levels, needExpByLevel(4) reads row 5 and the bar shows it
                // full, however much currExp has piled up.
                float last = needExpByLevel(config.maxLevel - 1);
                return (last, last);
            }
            return (currExp, needExp);
        }
    }

    public (string text, float current, float needed) expProgressString
    {
        get
        {
            var (current, needed) = expProgressValue;
            return (
                string.Format(CultureInfo.InvariantCulture, "{0:0}/{1:0}", current, needed),
                current,
                needed
            );
        }
    }

    public override void initialize()
    {
        base.initialize();
        rewardStatus = new Dictionary<int, int>();
        unlockConditionsStatus = new Dictionary<int, bool>();
        canClaimChest = false;
    }

    protected override bool keepsSavedId => true;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        isUnlock = false;
        level = config.initLevel;
        currExp = 0;
        canClaimChest = false;
        needShowNewUnlock = needPlayUnlockAni = needPlayUnlockAniInBattle = false;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        isUnlock = DictionaryConvert.boolValue(parameters, "u", false);
        // A record without "lv" loads as level 0, not as config.initLevel. Each default here must
        // equal the one toCacheData passes for the same key.
        level = DictionaryConvert.intValue(parameters, "lv", 0);
        currExp = DictionaryConvert.intValue(parameters, "currExp", 0);
        // Entries are merged into the dictionary rather than replacing it, so this relies on
        // initialize having made a new one.
        foreach (var pair in DictionaryConvert.intDictValue(parameters, "rs"))
            rewardStatus[pair.Key] = pair.Value;
        canClaimChest = DictionaryConvert.boolValue(parameters, "canClaimChest", false);
        needShowNewUnlock = DictionaryConvert.boolValue(parameters, "needShowNewUnlock", false);
        needPlayUnlockAni = DictionaryConvert.boolValue(parameters, "needPlayUnlockAni", false);
        needPlayUnlockAniInBattle = DictionaryConvert.boolValue(
            parameters,
            "needPlayUnlockAniInBattle",
            false
        );
    }

    protected override void updateValue()
    {
        base.updateValue();
        dialogueDataRoot = new NPCFriendshipDialogueDataRoot(config.Dialogue);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setBool(cacheData, "u", isUnlock, false);
        DictionaryConvert.setInt(cacheData, "lv", level, 0);
        DictionaryConvert.setInt(cacheData, "currExp", currExp, 0);
        // Keys become text for the save and come back as ints through intDictValue. An empty set
        // removes "rs", since cacheData may still hold it from an earlier call.
        if (rewardStatus.Count > 0)
        {
            var saved = new Dictionary<string, object?>(rewardStatus.Count);
            foreach (var pair in rewardStatus)
                saved[IdText.of(pair.Key)] = pair.Value;
            cacheData["rs"] = saved;
        }
        else
            cacheData.Remove("rs");
        DictionaryConvert.setBool(cacheData, "canClaimChest", canClaimChest, false);
        DictionaryConvert.setBool(cacheData, "needShowNewUnlock", needShowNewUnlock, false);
        DictionaryConvert.setBool(cacheData, "needPlayUnlockAni", needPlayUnlockAni, false);
        DictionaryConvert.setBool(
            cacheData,
            "needPlayUnlockAniInBattle",
            needPlayUnlockAniInBattle,
            false
        );
        return base.toCacheData();
    }

    public bool unlock()
    {
        isUnlock = true;
        // The marks are set before the event, so listeners already see them. The card and the book
        // window play separate animations, hence a mark for each.
        needShowNewUnlock = needPlayUnlockAni = needPlayUnlockAniInBattle = true;
        unlockAction?.Invoke();
        return true;
    }

    /// <summary>
    /// An index without an entry counts as unmet, so the answer stays false until an unlock pass
    /// has filled the status. An NPC with no conditions passes at once.
    /// </summary>
    public bool isAllUnlockConditionMet() =>
        Enumerable
            .Range(0, config.Unlock.Count)
            .All(i => unlockConditionsStatus.GetValueOrDefault(i));

    /// <summary>Adds exp and climbs the levels; at the highest level the exp only piles up. True on a level-up.</summary>
    public bool addExp(int cnt)
    {
        currExp += cnt;
        // At the top the exp is kept but no event is raised, as the bar stays full anyway.
        if (reachMaxLevel)
            return false;
        int before = level;
        // needExp depends on level, so the cost must come off before level rises. From level 1
        // with 30 exp, adding 100 where levels 2 and 3 cost 50 and 60 gives 130 - 50 = 80, then 80
        // - 60 = 20 at level 3.
        while (!reachMaxLevel && currExp >= needExp)
        {
            currExp -= needExp;
            level++;
        }
        // Raised before unlockReward: listeners here see the new level but not the newly opened
        // rewards, while those of upgradeLevelAction see both.
        updateProgressAction?.Invoke();
        if (level <= before)
            return false;
        unlockReward();
        upgradeLevelAction?.Invoke();
        return true;
    }

    /// <summary>Level rewards reached and not yet claimable become claimable.</summary>
    public void unlockReward()
    {
        // All rows up to the level are checked, so a jump over several levels misses none. Status
        // 2 is left alone, which keeps a claimed reward from opening again.
        foreach (int key in config.Reward.Keys)
            if (level >= key && rewardStatus.GetValueOrDefault(key) == 0)
                rewardStatus[key] = 1;
    }

    public bool canClaimReward() => rewardStatus.Values.Any(status => status == 1);

    /// <summary>Claims one level reward; its rewards, or null when it was not claimable.</summary>
    public SimpleRewardListConfig? claimReward(int lv)
    {
        if (rewardStatus.GetValueOrDefault(lv) != 1)
            return null;
        // Marked before the event is raised, so a second claim of the same level, even from a
        // listener, yields null.
        rewardStatus[lv] = 2;
        claimAction?.Invoke(id, lv);
        return config.Reward.TryGetValue(lv, out var reward) ? reward.reward : null;
    }

    /// <summary>The texts of conditions on another NPC's level, which name that NPC once it is unlocked.</summary>
    public void reloadUnlockDesc(NPCFriendshipDataRoot root)
    {
        foreach (NPCFriendshipUnlockConfig condition in config.Unlock)
        {
            if (condition.type != NPCFriendshipUnlockConfig.NpcFriendship)
                continue;
            NPCFriendshipData? other = root.getData(condition.NpcId);
            // The text is written into the table row, not into this object, and has to be rebuilt
            // when the other NPC is unlocked. An id the root does not know reads as a stranger.
            condition.localizedDesc = other is { isUnlock: true }
                ? LocalizedUtils.Format(
                    "与{0}的好感度达到{1}级",
                    other.config.localizedName,
                    condition.NpcLevel
                )
                : LocalizedUtils.Format("与 ??? 的好感度达到{0}级", condition.NpcLevel);
        }
    }
}
