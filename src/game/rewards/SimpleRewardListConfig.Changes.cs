/*
 * Edits rewardList in place. The add and insert methods store the very instance they are given,
 * while addList and addListByRate store copies. merge sorts with mergeOrder so that equal rewards
 * lie side by side, then folds neighbours, so it also changes the order of the list. The sort
 * methods and moveToFirst only reorder.
 */
using System;
using System.Collections.Generic;

namespace Zenthra.Rewards;

public partial class SimpleRewardListConfig
{
    // Kinds that stay one entry per item unless a merge asks for them too.
    private static readonly HashSet<int> MergeExcluded =
    [
        SimpleRewardType.Equipment,
        SimpleRewardType.Rune,
        SimpleRewardType.Relic,
        SimpleRewardType.CardSet,
        SimpleRewardType.Opt,
        SimpleRewardType.GetOpt,
    ];

    public void add(SimpleRewardConfig reward) => rewardList.Add(reward);

    public void Add(SimpleRewardConfig reward) => rewardList.Add(reward);

    public void add(IEnumerable<SimpleRewardConfig>? rewards)
    {
        if (rewards != null)
            rewardList.AddRange(rewards);
    }

    public void insert(int index, SimpleRewardConfig reward) => rewardList.Insert(index, reward);

    public void removeAtIndex(int index) => rewardList.RemoveAt(index);

    public void removeAll(Predicate<SimpleRewardConfig> match) => rewardList.RemoveAll(match);

    public void clear() => rewardList.Clear();

    /// <summary>
    /// Must be given a different list: adding to the list being enumerated makes the next step of
    /// the loop throw.
    /// </summary>
    public void addList(SimpleRewardListConfig other)
    {
        foreach (SimpleRewardConfig reward in other.rewardList)
            rewardList.Add(reward.copy());
    }

    public void addListByRate(SimpleRewardListConfig other, double rate)
    {
        foreach (SimpleRewardConfig reward in other.rewardList)
        {
            SimpleRewardConfig copy = reward.copy();
            // Not rounded, and zero amounts stay in the list: 3 at a rate of 0.5 is added as 1.5.
            copy.count = copy.count * rate;
            rewardList.Add(copy);
        }
    }

    /// <summary>
    /// Folds equal rewards into one entry. Equipment, runes, relics, card sets and offers stay
    /// one entry each unless <paramref name="mergeEquip"/> is set.
    /// </summary>
    public void merge(bool mergeEquip)
    {
        // On an empty list the RemoveRange below would get a count of 0 - 0 - 1 = -1 and throw.
        if (rewardList.Count == 0)
            return;
        rewardList.Sort(mergeOrder);
        // w is the last kept slot and r reads ahead of it. Amounts 2 and 3 of one item, then
        // another item, leave 5 in slot 0 and the other item in slot 1; RemoveRange(2, 1) then
        // cuts the leftover tail.
        int w = 0;
        for (int r = 1; r < rewardList.Count; r++)
        {
            SimpleRewardConfig held = rewardList[w];
            SimpleRewardConfig next = rewardList[r];
            bool apart =
                (!mergeEquip && MergeExcluded.Contains(next.rewardType))
                || held.rewardType != next.rewardType
                || held.rewardId != next.rewardId
                || held.rewardSkillId != next.rewardSkillId
                || held.rewardQuality != next.rewardQuality;
            if (apart)
                rewardList[++w] = next;
            else
                rewardList[w] = held + next;
        }
        rewardList.RemoveRange(w + 1, rewardList.Count - w - 1);
    }

    private static int mergeOrder(SimpleRewardConfig a, SimpleRewardConfig b)
    {
        int order = a.rewardType.CompareTo(b.rewardType);
        if (order == 0)
            order = a.rewardId.CompareTo(b.rewardId);
        return order != 0 ? order : a.rewardQuality.CompareTo(b.rewardQuality);
    }

    /// <summary>Rewards the comparison sees as equal keep their order.</summary>
    public void sort(Comparison<SimpleRewardConfig> comparison)
    {
        // OrderBy is stable where List.Sort is not. It also reads lazily, so the new list must be
        // filled before rewardList is cleared.
        var ordered = new List<SimpleRewardConfig>(
            System.Linq.Enumerable.OrderBy(
                rewardList,
                reward => reward,
                Comparer<SimpleRewardConfig>.Create(comparison)
            )
        );
        rewardList.Clear();
        rewardList.AddRange(ordered);
    }

    public void sort() =>
        rewardList.Sort(static (a, b) => a.sortingOrder.CompareTo(b.sortingOrder));

    public void sortByDesc() =>
        rewardList.Sort(static (a, b) => b.sortingOrder.CompareTo(a.sortingOrder));

    /// <summary>Brings every reward of the kind to the front; they end up in reverse of their former order.</summary>
    public void moveToFirst(int rewardType)
    {
        // Walks a snapshot because the loop changes the list. With a1, b, a2 and the kind of a,
        // the result is a2, a1, b.
        foreach (SimpleRewardConfig reward in rewardList.ToArray())
        {
            if (reward.rewardType != rewardType)
                continue;
            rewardList.Remove(reward);
            rewardList.Insert(0, reward);
        }
    }
}
