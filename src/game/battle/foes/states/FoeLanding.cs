using System;
using System.Collections.Generic;
using Zenthra.Battle.Foes.Configs;
using Zenthra.Battle.Heroes;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Foes.States;

/// <summary>Where a jumping foe comes down, and the hold pose of its very first landing.</summary>
public static class FoeLanding
{
    public const string HiddenMoveCountKey = "hiddenMoveCount";

    /// <summary>Keeps the foe's cursor into the distance list inside the list.</summary>
    public static void normaliseIndex(Foe foe, List<float> distance)
    {
        if (distance.Count > 0)
            foe.enemyHiddenIndex %= distance.Count;
    }

    /// <summary>Faces the foe and puts it the chosen distance from the hero; an empty list lands on the hero's x.</summary>
    public static void resetFoePos(Foe foe, Hero? hero, List<float> distance, string? type)
    {
        float d = 0f;
        if (distance.Count > 0)
        {
            if (type == FoeHiddenType.Random)
                d = distance[IntConvert.toCCRandomIndex(distance.Count)];
            else
            {
                int i = foe.enemyHiddenIndex % distance.Count;
                d = distance[i];
                foe.enemyHiddenIndex = (i + 1) % distance.Count;
            }
        }
        float f;
        if (type == FoeHiddenType.Balance && hero != null)
        {
            f = hero.getBalanceDirection();
            d = Math.Abs(d) * f;
        }
        else
            f = d < 0f ? -1f : 1f;
        foe.setFacing(f);
        float heroX = hero is { nodeExist: true } ? hero.node!.x : 0f;
        foe.setMoveX(heroX - d);
    }

    /// <summary>True the first time: the foe then stands in its hold pose once.</summary>
    public static bool firstLanding(Foe foe)
    {
        Dictionary<string, object?> data = foe.otherData.otherData;
        int count = ObjectConvert.toInt(data.GetValueOrDefault(HiddenMoveCountKey), 0);
        if (count != 0)
            return false;
        data[HiddenMoveCountKey] = 1;
        return true;
    }
}
