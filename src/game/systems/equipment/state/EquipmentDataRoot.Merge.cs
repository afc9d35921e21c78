using System;
using System.Collections.Generic;

namespace Zenthra.Systems.Equipment;

// The mergeable counts behind the merge red dots: how many merges into each quality the owned pieces allow now.
public sealed partial class EquipmentDataRoot
{
    /// <summary>Equipment id to counts by target quality (index 0 to 11), as of the last <see cref="checkCanMerge"/>.</summary>
    public Dictionary<int, int[]> qualityCountsById { get; private set; } = null!;

    private const int CountsLength = Equipment.SMaxQuality + 1;

    public void checkCanMerge()
    {
        qualityCountsById = new Dictionary<int, int[]>();
        var byCategory = new List<EquipmentData>[EquipmentCategory.Boot + 1];
        for (int c = EquipmentCategory.Min; c <= EquipmentCategory.Boot; c++)
            byCategory[c] = new List<EquipmentData>();
        foreach (EquipmentData data in dataList)
        {
            int category = data.config.category;
            if (category >= EquipmentCategory.Min && category <= EquipmentCategory.Boot)
                byCategory[category].Add(data);
        }
        for (int c = EquipmentCategory.Min; c <= EquipmentCategory.Boot; c++)
            foreach (var pair in checkCanMergeByCategory(byCategory[c]))
                qualityCountsById[pair.Key] = pair.Value;
    }

    /// <summary>
    /// One merge step at a time, from quality 10 down, so that counts added at q + 1 never serve as material again.
    /// Entry t of an equipment's array is how many pieces of quality t one merge from t - 1 could make now.
    /// </summary>
    public Dictionary<int, int[]> checkCanMergeByCategory(IReadOnlyList<EquipmentData> list)
    {
        var sameEquipment = new Dictionary<int, int>();
        var sameCategory = new Dictionary<int, int>();
        var sameCategoryQuality = new Dictionary<int, int>();
        for (int q = 1; q <= Equipment.MaxQuality; q++)
        {
            if (config.getMergeMaterialConfig(q) is not { } rule)
                continue;
            if (rule.SCnt != 0)
                sameEquipment[q] = rule.SCnt;
            else if (rule.ScCnt != 0)
            {
                sameCategory[q] = rule.ScCnt;
                sameCategoryQuality[q] = rule.ScQuality;
            }
        }

        int[] totals = new int[CountsLength];
        var counts = new Dictionary<int, int[]>();
        foreach (EquipmentData data in list)
        {
            int[] own = new int[CountsLength];
            foreach (var pair in data.qualitys)
            {
                if (pair.Key < 1 || pair.Key > Equipment.SMaxQuality)
                    continue;
                own[pair.Key] += pair.Value;
                // Super pieces never count as material of the same kind.
                if (!data.config.isSuper)
                    totals[pair.Key] += pair.Value;
            }
            counts[data.id] = own;
        }
        var before = new Dictionary<int, int[]>(counts.Count);
        foreach (var pair in counts)
            before[pair.Key] = (int[])pair.Value.Clone();

        for (int q = Equipment.MaxQuality; q >= 1; q--)
        {
            foreach (EquipmentData data in list)
            {
                // A normal piece tops out at 10, whichever rule would lift it further.
                bool normal = !data.config.isSuper;
                if (q == Equipment.MaxQuality && normal)
                    continue;
                int[] own = counts[data.id];
                if (sameEquipment.TryGetValue(q, out int needed))
                    own[q + 1] += own[q] / (needed + 1);
                else if (sameCategory.TryGetValue(q, out int kindNeeded))
                {
                    int a = sameCategoryQuality[q];
                    if (a < 1 || a > Equipment.SMaxQuality)
                        continue;
                    int d = kindNeeded + (q == a && normal ? 1 : 0);
                    own[q + 1] += Math.Min(own[q], totals[a] / d);
                }
            }
        }

        foreach (var pair in counts)
        {
            int[] start = before[pair.Key];
            for (int i = 0; i < CountsLength; i++)
                pair.Value[i] -= start[i];
        }
        return counts;
    }
}
