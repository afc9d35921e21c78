/*
 * Schedules a wave's groups in the constructor and then advances them through update, which drops
 * dead foes, steps the groups and gathers their releases in checkWaveOver. A foe's position in
 * enemyInses is its slot, and the slot picks its hold distance. Relation waves leave positions to
 * a WaveObj; other waves work them out here, at release and again in each updateWaveObj call.
 */
using System;
using System.Collections.Generic;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.World;

namespace Zenthra.Battle.Foes.Stages;

/// <summary>
/// A running wave: starts its groups one after another, collects what they release, keeps its living foes and gives
/// each released foe where it enters the field and where it holds.
/// </summary>
public sealed class WaveIns
{
    public StageIns stageIns;
    public int index;
    public WaveConfigObject configObj;
    public IChapterStageIns chapterStageIns;
    public bool over;
    public GroupIns[] groupInses;
    public readonly List<FoeIns> enemyInses = new();
    public readonly List<FoeIns> currentEnemyInses = new();
    public float actualDistance;
    public WaveObj? waveObj;

    public WaveIns(
        StageIns stageIns,
        int index,
        WaveConfigObject con,
        IChapterStageIns chapterStageIns
    )
    {
        this.stageIns = stageIns;
        this.index = index;
        configObj = con;
        this.chapterStageIns = chapterStageIns;
        // A missing wave row gives no groups, so the first checkWaveOver ends the wave and the
        // stage can move on.
        List<GroupConfigObject> groups = con.config?.groupObjs ?? new List<GroupConfigObject>();
        List<float> gaps = con.config?.interval ?? new List<float> { 0f };
        groupInses = new GroupIns[groups.Count];
        // Start times add up and the last gap repeats: gaps [3, 5] with four groups give 0, 3, 8
        // and 13.
        double start = 0;
        for (int i = 0; i < groups.Count; i++)
        {
            groupInses[i] = getGroupIns(groups[i], start);
            start += gaps[Math.Min(i, gaps.Count - 1)];
        }
        if (con.config is { isRelation: true })
            waveObj = new WaveObj(this);
    }

    public WaveConfig? config => configObj.config;

    public int direction => configObj.direction;

    public bool gamePlayOver => over && enemyInses.Count == 0;

    public bool allEnemyOver => gamePlayOver;

    public GroupIns getGroupIns(GroupConfigObject groupConfig, double firstDelay) =>
        new(stageIns, this, groupConfig, chapterStageIns, firstDelay);

    public List<FoeIns> update(float dt, bool isPause, BattleDistanceParameters? disParam)
    {
        // Removing a dead foe moves those behind it up one slot, so their hold distances change at
        // the next updateWaveObj.
        if (enemyInses.Count > 0)
            enemyInses.RemoveAll(f => f.dead);
        double step = dt;
        if (enemyInses.Count == 0)
        {
            // With nobody left on the field, skip ahead to half a second before the next release.
            double least = double.MaxValue;
            foreach (GroupIns group in groupInses)
            {
                if (!group.isOver)
                    least = Math.Min(least, group.nextDelay);
            }
            // The smallest delay is used for all groups, so none is carried past its own; with
            // delays 4 and 9 and a dt of 0.02 both advance by 4.
            if (least != double.MaxValue && least >= dt)
                step = least;
        }
        foreach (GroupIns group in groupInses)
            group.update(step);
        return checkWaveOver(isPause, disParam);
    }

    public List<FoeIns> checkWaveOver(bool isPause, BattleDistanceParameters? disParam)
    {
        currentEnemyInses.Clear();
        if (!over)
        {
            bool allOver = true;
            foreach (GroupIns group in groupInses)
            {
                currentEnemyInses.AddRange(group.checkGroupOver(isPause));
                allOver &= group.isOver;
            }
            over = allOver;
        }
        // New foes must join enemyInses before their positions are worked out, because the slot is
        // looked up there.
        enemyInses.AddRange(currentEnemyInses);
        if (waveObj != null)
        {
            waveObj.prepareFoe(currentEnemyInses, disParam);
            return currentEnemyInses;
        }
        List<float>? distance = config?.distance;
        if (distance == null || distance.Count == 0)
            return currentEnemyInses;
        foreach (FoeIns foe in currentEnemyInses)
        {
            float c = holdDistance(foe, distance);
            foe.keepRange = c;
            if (disParam == null)
            {
                foe.preparePos = c;
                continue;
            }
            float side = foe.scale < 0 ? disParam.leftDistance : disParam.rightDistance;
            // A hold beyond the window's side moves the entry point out by the same excess: hold
            // 10 and side 6 give 14, while hold 4 and side 6 stay at 4.
            foe.preparePos = Math.Max(c, 2f * c - side);
        }
        return currentEnemyInses;
    }

    private float holdDistance(FoeIns foe, List<float> distance)
    {
        int slot = enemyInses.IndexOf(foe);
        float d = slot >= 0 && slot < distance.Count ? distance[slot] : 0f;
        // With actualDistance 8 and distances [5, 7], slot 0 holds at 8 and slot 1 at 10; a slot
        // past the list counts as 0 and holds at 3.
        return actualDistance - distance[0] + d;
    }

    public void updateWaveObj(float dt)
    {
        if (waveObj != null)
        {
            waveObj.update(dt, actualDistance);
            return;
        }
        List<float>? distance = config?.distance;
        if (distance == null || distance.Count == 0)
            return;
        foreach (FoeIns foe in enemyInses)
            foe.keepRange = holdDistance(foe, distance);
    }

    public void revive()
    {
        currentEnemyInses.Clear();
        enemyInses.Clear();
        foreach (GroupIns group in groupInses)
            group.revive();
        over = false;
    }
}
