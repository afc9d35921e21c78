using System;
using System.Collections.Generic;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Core.Units;

/// <summary>
/// Turns a crit rate into a fixed pattern over a run of normal attacks, so that a 30% rate crits once in every three
/// attacks rather than by luck.
/// </summary>
public sealed class HealthUnitCritObject
{
    // The single crit of a sparse deck falls within its first attacks, so it is never far away.
    private const int SingleCritWindow = 4;
    private const int DenseDeckLength = 10;

    // One crit in more attacks than this is no crit at all: a rate left a hair above zero by adding and taking
    // away bonuses would otherwise deal a deck of billions of attacks.
    public const int LongestDeck = 10000;

    public double critRate;
    public int totalCount;
    public int count;
    public readonly List<bool> boolList = new();

    public bool checkTrigger(double rate)
    {
        // Not above zero, or not a number: no crit, and the deck stays as it is.
        if (!(rate > 0))
            return false;
        if (rate != critRate)
        {
            critRate = rate;
            if (rate > 0.5)
            {
                totalCount = DenseDeckLength;
                count = (int)Math.Round(rate * DenseDeckLength, MidpointRounding.ToEven);
            }
            else
            {
                double length = Math.Round(1 / rate, MidpointRounding.ToEven);
                totalCount = length > LongestDeck ? 0 : (int)length;
                count = 1;
            }
            LogUtils.LogErrorFormat(
                "当前暴击率:{0:0.0},{1:0.0}次普攻中有{2:0.0}次暴击固定出现",
                critRate,
                totalCount,
                count
            );
            rebuild();
        }
        if (boolList.Count == 0)
            rebuild();
        if (boolList.Count == 0)
            return false;
        bool crit = boolList[0];
        boolList.RemoveAt(0);
        return crit;
    }

    private void rebuild()
    {
        boolList.Clear();
        if (totalCount < 1 || count <= 0)
            return;
        if (count == 1)
        {
            for (int i = 0; i < totalCount; i++)
                boolList.Add(false);
            int k = Math.Min(totalCount - 1, SingleCritWindow);
            int s = k >= 1 ? IntConvert.toCCRandomIndex(k) : 0;
            boolList[Math.Min(s, totalCount - 1)] = true;
            return;
        }
        for (int i = 0; i < totalCount; i++)
            boolList.Add(i < count);
        ListConvert.shuffle(boolList, 0, boolList.Count);
    }
}
