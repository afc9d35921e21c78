using System;
using System.Collections.Generic;
using Zenthra.Battle.Foes;
using Zenthra.Data.Names;
using Zenthra.Foundation;
using Zenthra.Rewards;
using Zenthra.Systems.Runes;

namespace Zenthra.Data;

// The runes' part of the game state: every change of the held copies and the slots goes through here, raises its
// event and marks the "rune" module for saving.
public sealed partial class EducationData
{
    public RuneDataRoot runeDataRoot => RuneDataHandler.Instance.dataRoot!;

    public RuneConfigRoot runeConfigRoot => RuneDataHandler.Instance.configRoot!;

    public FoeConfigRoot? foeConfigRoot => FoeDataHandler.Instance.configRoot;

    public event Action? addRuneEvent;

    public event Action? removeRuneEvent;

    public event Action? upgradeRuneQualityEvent;

    /// <summary>Called after every equip and unequip; listeners combine their handler into it.</summary>
    public Action? changeEquipRuneAction;

    public void saveRune() => addCacheData(EduModule.Rune);

    public void saveResource() => addCacheData(EduModule.Resource);

    public void addRune(int id, int quality, int count, string? channelName)
    {
        // A game without the rune module loaded (some tests and tools) has no rune to find.
        RuneData? rune = RuneDataHandler.Instance.dataRoot?.getData(id);
        if (rune == null)
        {
            LogUtils.Error(string.Format("找不到id为{0}的装备", id));
            return;
        }
        rune.addRune(quality, count);
        runeDataRoot.addRune(quality, count, channelName);
        addRuneEvent?.Invoke();
        saveRune();
    }

    /// <summary>Removes copies; when the last copy of the equipped quality goes (or the copy is the equipped one) its slot empties.</summary>
    /// <returns>The slot that was emptied, or -1.</returns>
    public int removeRune(int id, int quality, bool isEquiped, int count)
    {
        RuneData? rune = RuneDataHandler.Instance.dataRoot?.getData(id);
        if (rune == null)
        {
            LogUtils.Error(string.Format("找不到id为{0}的装备", id));
            return -1;
        }
        int freed = -1;
        if (count >= rune.getCount(quality) || isEquiped)
        {
            freed = runeDataRoot.slotOf(id, quality);
            if (freed != -1)
                unequipRune(freed);
        }
        rune.removeRune(quality, count);
        removeRuneEvent?.Invoke();
        saveRune();
        return freed;
    }

    public void equipRune(int slotId, int id, int quality)
    {
        runeDataRoot.equipRune(slotId, id, quality);
        saveRune();
        changeEquipRuneAction?.Invoke();
    }

    public void unequipRune(int slotId)
    {
        runeDataRoot.unequipRune(slotId);
        saveRune();
        changeEquipRuneAction?.Invoke();
    }

    /// <summary>
    /// Merges the chosen copy with its materials into one copy of the next quality, which takes the slot of a consumed
    /// equipped copy. A merge whose copies are not all held, or that has the wrong number of materials, is refused.
    /// </summary>
    /// <returns>The merged copy, or none when the merge was refused.</returns>
    public RuneIns? upgradeRuneQuality(RuneIns obj, List<RuneIns> objs)
    {
        if (!canUpgradeRuneQuality(obj, objs))
        {
            LogUtils.Warning("upgradeRuneQuality: the chosen copies are not held");
            return null;
        }
        objs.Add(obj);
        int slot = -1;
        foreach (RuneIns copy in objs)
        {
            int r = removeRune(copy.id, copy.quality, copy.isEquiped, 1);
            if (r != -1)
                slot = r;
        }
        int next = obj.quality + 1;
        addRune(obj.id, next, 1, Rune.ChannelAutoMerge);
        if (slot != -1)
            equipRune(slot, obj.id, next);
        upgradeRuneQualityEvent?.Invoke();
        saveRune();
        return new RuneIns(obj.runeData, next);
    }

    /// <summary>True when the copy and exactly its quality's materials are all the same rune and quality, and held.</summary>
    public bool canUpgradeRuneQuality(RuneIns obj, IReadOnlyList<RuneIns> objs)
    {
        if (
            obj.reachMaxQuality
            || runeConfigRoot.getMergeMaterialConfig(obj.quality) is not { } rule
        )
            return false;
        if (objs.Count != rule.SCnt)
            return false;
        foreach (RuneIns copy in objs)
        {
            if (copy == obj || copy.id != obj.id || copy.quality != obj.quality)
                return false;
        }
        return obj.runeData.getCount(obj.quality) >= objs.Count + 1;
    }

    /// <summary>One merge pass over every rune; a slot whose copies were all consumed gets the highest quality made.</summary>
    /// <returns>One reward per copy made, by rune and then by quality.</returns>
    public SimpleRewardListConfig autoMergeRune()
    {
        var result = new SimpleRewardListConfig();
        foreach (RuneData rune in runeDataRoot.dataList)
        {
            var (gains, losses) = rune.autoMerge();
            int slot = -1;
            for (int q = 1; q <= Rune.MaxQuality; q++)
            {
                if (losses[q] == 0)
                    continue;
                int r = removeRune(rune.id, q, false, losses[q]);
                if (r != -1)
                    slot = r;
            }
            int top = -1;
            for (int q = 1; q <= Rune.MaxQuality; q++)
            {
                if (gains[q] == 0)
                    continue;
                for (int i = 0; i < gains[q]; i++)
                {
                    addRune(rune.id, q, 1, Rune.ChannelAutoMerge);
                    result.add(
                        new SimpleRewardConfig
                        {
                            rewardType = SimpleRewardType.Rune,
                            rewardId = rune.id,
                            rewardQuality = q,
                            count = 1,
                        }
                    );
                }
                top = q;
            }
            if (slot != -1)
                equipRune(slot, rune.id, top);
        }
        return result;
    }

    /// <summary>The strike count of a chest game of this multiplier; the bag's change is saved.</summary>
    public int getRuneChestCount(int rate)
    {
        int friendCount = 0;
        readFriendCount(ref friendCount);
        int count = runeDataRoot.getRuneChestCount(rate, friendCount);
        saveRune();
        return count;
    }

    /// <summary>
    /// Picks the rate of the multiple draw: with <paramref name="switchNext"/> the next rate of the list (back to the
    /// first when the next is not affordable), and never above the highest affordable one.
    /// </summary>
    /// <returns>The rate, and whether it is the highest the player can afford.</returns>
    public (int rate, bool isMax) checkRuneChestRate(int basicCount, int maxCount, bool switchNext)
    {
        RuneChestData chest = runeDataRoot.chestData;
        IList<int> rates = runeConfigRoot.chestConfig.rate;
        if (rates.Count == 0)
            return (chest.currentRate, true);
        if (switchNext)
        {
            int i = rates.IndexOf(chest.currentRate);
            int next = i < 0 ? 0 : (i + 1) % rates.Count;
            if (next != 0 && rates[next] * basicCount > maxCount)
                next = 0;
            chest.changeRate(rates[next]);
            saveRune();
        }
        int best = 1;
        foreach (int b in rates)
        {
            if (b * basicCount <= maxCount && b > best)
                best = b;
        }
        if (best < chest.currentRate)
        {
            chest.changeRate(best);
            saveRune();
            return (best, true);
        }
        return (chest.currentRate, chest.currentRate == best);
    }

    public void addRuneCount(int cnt, string? channelName)
    {
        runeDataRoot.addCount(cnt);
        saveRune();
    }

    /// <summary>The copies in the slots with their reached skill rows, for the hero's totals.</summary>
    private partial void addRuneHeroProperty(
        ref double attack,
        ref double health,
        ref float attackRate,
        ref float healthRate
    )
    {
        if (RuneDataHandler.Instance.dataRoot is not { } root)
            return;
        foreach (RuneIns copy in root.suits.Values)
        {
            var (atk, hp) = copy.getPropertyValue();
            attack += atk;
            health += hp;
            foreach (RuneSkillConfig skill in copy.config.skills)
            {
                if (copy.quality < skill.quality)
                    continue;
                switch (skill.className)
                {
                    case "RuneSkillByAttackRate":
                        attackRate += skill.Rate;
                        break;
                    case "RuneSkillByHealthRate":
                        healthRate += skill.Rate;
                        break;
                    case "RuneSkillByAttack":
                        attack += skill.Count;
                        break;
                    case "RuneSkillByHealth":
                        health += skill.Count;
                        break;
                }
            }
        }
    }

    /// <summary>The number of the player's friends (the friends' share); 0 while it has none.</summary>
    private partial void readFriendCount(ref int count);

    /// <summary>The ids of the runes of a category, for the chests' rune pools.</summary>
    private partial void readRunesOfCategory(int category, List<int> runeIds)
    {
        if (
            RuneDataHandler.Instance.dataRoot?.datasByCategory.GetValueOrDefault(category)
            is not { } runes
        )
            return;
        foreach (RuneData rune in runes)
            runeIds.Add(rune.id);
    }
}
