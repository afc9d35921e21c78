/*
 * Describes an enemy group and answers questions about its foes. reload resolves each step's
 * signed ids into foe objects, and the counts, health total and boss check walk those objects, so
 * they find nothing until it has run. hasEnemy reads the raw ids instead and works without it.
 */
using System;
using System.Collections.Generic;
using Zenthra.Battle.Core;

namespace Zenthra.Battle.Foes;

/// <summary>An enemy group: spawn steps of foe ids and the waits between them.</summary>
public sealed partial class ChapterGroupConfig
{
    public IList<ChapterGroupEnemyConfig> enemyGroups => Enemy;

    public IList<float> intervals => Interval;

    public void reload(FoeConfigRoot? foes)
    {
        foreach (ChapterGroupEnemyConfig step in Enemy)
            step.reload(foes);
    }

    public int getTotalEnemyCount(BattleObject? battleObject)
    {
        // Chests are left out under the same condition as in GroupIns.checkGroupOver, so the count
        // matches the foes released. An entry whose config is missing still counts.
        bool blockChests = battleObject?.needBlockFortune ?? false;
        int count = 0;
        foreach (ChapterGroupEnemyConfig step in Enemy)
        foreach (FoeConfigObject entry in step.enemyGroupObjs)
        {
            if (blockChests && entry.config is { isChest: true })
                continue;
            count++;
        }
        return count;
    }

    public double totalEnemyHealth
    {
        get
        {
            double sum = 0;
            foreach (ChapterGroupEnemyConfig step in Enemy)
            foreach (FoeConfigObject entry in step.enemyGroupObjs)
                sum += Math.Ceiling(entry.config?.basic.health ?? 0);
            return sum;
        }
    }

    public bool hasBoss
    {
        get
        {
            foreach (ChapterGroupEnemyConfig step in Enemy)
            foreach (FoeConfigObject entry in step.enemyGroupObjs)
            {
                if (entry.config is { isBoss: true })
                    return true;
            }
            return false;
        }
    }

    public bool hasEnemy(int foeId)
    {
        foreach (ChapterGroupEnemyConfig step in Enemy)
        foreach (int id in step.Enemy)
        {
            // The sign of an id only carries facing, so foeId is expected to be positive.
            if (Math.Abs(id) == foeId)
                return true;
        }
        return false;
    }

    /// <summary>A row made in code: one step of the given foes and one wait.</summary>
    public static ChapterGroupConfig build(
        int id,
        IEnumerable<int> foeIds,
        float interval,
        FoeConfigRoot? foes
    )
    {
        ChapterGroupConfig row = new() { Id = id };
        ChapterGroupEnemyConfig step = new();
        step.Enemy.AddRange(foeIds);
        row.Enemy.Add(step);
        row.Interval.Add(interval);
        // Runs last, because it resolves the ids added above.
        row.reload(foes);
        return row;
    }
}
