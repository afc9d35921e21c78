/*
 * Releases the steps of one enemy group over time. The caller feeds time through update and then
 * calls checkGroupOver, which hands out the foes of the current step once its interval has passed,
 * resets the clock and moves to the next step. The foes share the group's copy of the chapter
 * stage instance, and currentEnemyIndex alone tells how far the group has come.
 */
using System;
using System.Collections.Generic;
using Zenthra.Battle.Core.World;

namespace Zenthra.Battle.Foes.Stages;

/// <summary>A running enemy group: counts time and, when a step is due, makes one foe record per foe id.</summary>
public sealed class GroupIns
{
    public const double EarlyRelease = 0.5;

    public StageIns stageIns;
    public WaveIns waveIns;
    public GroupConfigObject configObj;
    public IChapterStageIns csIns;
    public int currentEnemyIndex;
    public double currentDelay;
    public readonly List<FoeIns> currentEnemyInses = new();
    public double firstDelay;

    public GroupIns(
        StageIns stageIns,
        WaveIns waveIns,
        GroupConfigObject configObj,
        IChapterStageIns csIns,
        double firstDelay
    )
    {
        this.stageIns = stageIns;
        this.waveIns = waveIns;
        this.configObj = configObj;
        this.csIns = new ChapterStageInsCopy(csIns);
        this.firstDelay = firstDelay;
    }

    public ChapterGroupConfig? config => configObj.config;

    /// <summary>
    /// The signs multiply, so a turned group in a turned wave faces the normal way again.
    /// </summary>
    public int direction => configObj.direction * waveIns.direction;

    /// <summary>
    /// A group whose config is missing counts as over from the start, which also keeps
    /// checkGroupOver from reading a null config.
    /// </summary>
    public bool isOver => currentEnemyIndex >= (config?.Enemy.Count ?? 0);

    /// <summary>The wait before the next step: the first delay, then the row's intervals (the last serves on).</summary>
    public double interval
    {
        get
        {
            if (currentEnemyIndex == 0)
                return firstDelay;
            IList<float>? list = config?.Interval;
            if (list == null || list.Count == 0)
                return 0;
            // With a first delay of 2 and intervals 3 and 5, the steps wait 2, 3, 5, 5 and so on.
            return list[Math.Min(currentEnemyIndex - 1, list.Count - 1)];
        }
    }

    /// <summary>
    /// An interval of 3 with 1 elapsed gives 1.5. Only this forecast is shortened; checkGroupOver
    /// waits the full interval.
    /// </summary>
    public double nextDelay => Math.Max(0, interval - currentDelay - EarlyRelease);

    public void update(double dt) => currentDelay += dt;

    public void revive()
    {
        currentEnemyIndex = 0;
        currentDelay = 0;
    }

    public List<FoeIns> checkGroupOver(bool isPause)
    {
        // The same list is returned and refilled on each call, so a caller that keeps the foes
        // must copy them first.
        currentEnemyInses.Clear();
        if (isPause || currentDelay < interval || isOver)
            return currentEnemyInses;
        bool blockChests = stageIns.battleObject?.needBlockFortune ?? false;
        foreach (FoeConfigObject entry in config!.Enemy[currentEnemyIndex].enemyGroupObjs)
        {
            if (blockChests && entry.config is { isChest: true })
                continue;
            // An entry id of -5 with direction -1 gives a positive product and scale 1; a
            // direction of 0 also gives 1.
            currentEnemyInses.Add(
                new FoeIns
                {
                    config = entry.config,
                    csIns = csIns,
                    stageIns = stageIns,
                    waveIns = waveIns,
                    scale = entry.id * direction < 0 ? -1f : 1f,
                }
            );
        }
        // Time beyond the interval is dropped, and a step whose foes were all skipped still
        // advances.
        currentDelay = 0;
        currentEnemyIndex++;
        return currentEnemyInses;
    }
}
