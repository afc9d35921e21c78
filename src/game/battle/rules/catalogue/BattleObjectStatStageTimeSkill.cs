/*
 * Drives a stage's overtime through two battle events and an update that share this skill's
 * fields. When bObject raises waveStayEvent, the handler works out the stage time, the pull
 * distance and the first interval, and copies the stage's waves. enableUpdate then advances the
 * clocks, picks up waves that joined later and, past the stage time, shifts the wave at waveId,
 * marks its foes and moves on to the next. waveOverEvent empties the list and resets the clocks,
 * so the next waveStayEvent computes afresh. The static reach helpers turn foes' attack tables
 * into the reach that shortens the pull.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Foes.Configs;
using Zenthra.Battle.Foes.Stages;
using Zenthra.Modes.Chapters;

namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>
/// Adds up the fighting time and, once a stage has lasted longer than its stage time, pulls its waves in one by one
/// at the stage's wave intervals, with their foes hurrying.
/// </summary>
public class BattleObjectStatStageTimeSkill : BattleObjectBaseSkill
{
    /// <summary>The shortest stage time: a blocked fortune, or one ending in 1.</summary>
    public const float MinStageTime = 4f;

    /// <summary>
    /// Time in the present stage, set back by waveOverEvent, while bObject.totalTime runs on across
    /// stages.
    /// </summary>
    public float currentTime;
    public float stageTime;
    /// <summary>
    /// Time gathered toward delay; it grows only once the stage time is up and the wave at waveId
    /// still has distance left.
    /// </summary>
    public float currentDelay;
    public float delay;
    public float changeDis;
    /// <summary>
    /// Index of the next wave to pull, both in waveInses and in the stage's interval list, so the
    /// two must keep the same order.
    /// </summary>
    public int waveId;
    public List<WaveIns> waveInses = new();

    /// <summary>
    /// Each subscription made here is undone in stop; starting twice without a stop between would
    /// run the handlers twice per event.
    /// </summary>
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        currentTime = 0f;
        waveInses = new List<WaveIns>();
        if (bObject == null)
            return;
        bObject.totalTime = 0f;
        bObject.waveStayEvent += waveStayEvent;
        bObject.waveOverEvent += waveOverEvent;
    }

    public override void stop(bool dispose)
    {
        if (bObject != null)
        {
            bObject.waveStayEvent -= waveStayEvent;
            bObject.waveOverEvent -= waveOverEvent;
        }
        base.stop(dispose);
    }

    /// <summary>The stage time for a table time, the fortune's last digit and the fortune block.</summary>
    public static float computeStageTime(float tableTime, int fortune, bool blocked)
    {
        if (blocked)
            return MathF.Min(tableTime, MinStageTime);
        // Digit 1 gives MinStageTime and 9 the full table time, each step adding an eighth of the
        // difference: for a table time of 20, digit 5 gives 4 + 16 * 4 * 0.125 = 12. The Min keeps
        // a table time under 4 from being lengthened.
        int d = fortune % 10;
        return MathF.Min(tableTime, MinStageTime + (tableTime - MinStageTime) * (d - 1) * 0.125f);
    }

    private StageIns? stage => bObject?.stageIns as StageIns;

    /// <summary>
    /// Gives 0 for a missing stage, list or entry, so waves past the end of the list need no wait
    /// beyond the next update.
    /// </summary>
    private float intervalAt(int index)
    {
        List<float>? interval = stage?.stageConfig.interval;
        return interval != null && index >= 0 && index < interval.Count ? interval[index] : 0f;
    }

    public void waveStayEvent()
    {
        // A filled list means the stage's waves are already taken in, so a repeated event leaves
        // the computed values alone until waveOverEvent clears it.
        if (waveInses.Count > 0 || bObject == null)
            return;
        float tableTime = (bObject.chapterConfig as ChapterConfig)?.getStageTime(
            bObject.currentStageIndex
        ) ?? 0f;
        stageTime = computeStageTime(
            tableTime,
            bObject.bgrObj?.originFortune ?? 0,
            bObject.needBlockFortune
        );
        StageIns? running = stage;
        if (running == null)
            return;
        waveInses.AddRange(running.waveInses);
        // The first wave that lists distances sets the pull for all waves of the stage.
        WaveConfig? first = null;
        foreach (WaveConfigObject wave in running.stageConfig.waveCons)
        {
            if (wave.config is { distance.Count: > 0 })
            {
                first = wave.config;
                break;
            }
        }
        if (first != null)
        {
            float m = 999f;
            foreach (float distance in first.distance)
                m = MathF.Min(m, distance);
            float reach = firstFoesReach(first) + thirdGroupReach(first) + heroWidth();
            float least = mainChapterReachFloor(
                bObject.battleMode,
                bObject.chapterConfig?.id ?? 0,
                ChapterDataHandler.Instance.configRoot
            );
            if (least > 0f)
                reach = MathF.Max(reach, least);
            // The nearest distance less half the reach: 10 with a reach of 8 gives a pull of 6.
            // Where half the reach is the larger, the pull is 0, so a wave is never pushed away.
            changeDis = MathF.Max(0f, m - reach * 0.5f);
        }
        delay = intervalAt(waveId);
    }

    /// <summary>
    /// The least reach the main chapters' table sets for a chapter, 0 for none. Only a main-chapter run has one: the
    /// coin, endless, duel and test chapters count their ids from 1 as well, and would find the main chapter of the
    /// same number.
    /// </summary>
    public static float mainChapterReachFloor(
        int battleMode,
        int chapterId,
        ChapterConfigRoot? mainTable
    ) =>
        battleMode == Zenthra.Data.Modes.BattleMode.Chapter
        && mainTable != null
        && mainTable.waveDistance.TryGetValue(chapterId, out float least)
        && least > 0f
            ? least
            : 0f;

    private float heroWidth() => bObject?.hero?.size.X ?? 0f;

    // The reach of the wave's first two foes, by their opening attacks and any follow-ups.
    private static float firstFoesReach(WaveConfig wave)
    {
        float best = 0f;
        int taken = 0;
        foreach (GroupConfigObject group in wave.groupObjs)
        {
            if (group.config == null)
                continue;
            foreach (ChapterGroupEnemyConfig enemies in group.config.enemyGroups)
            {
                foreach (FoeConfigObject entry in enemies.enemyGroupObjs)
                {
                    if (taken == 2)
                        return best;
                    // A foe counts even when it has no config or no attack, so two foes without
                    // reach give 0 and no third is tried.
                    taken++;
                    best = MathF.Max(best, foeReach(entry.config));
                }
            }
        }
        return best;
    }

    private static float foeReach(FoeConfig? foe)
    {
        if (
            !firstAttacks(
                foe,
                out FoeMoveConfig? move,
                out Dictionary<string, FoeAttackConfig>? rows
            )
        )
            return 0f;
        float best = 0f;
        foreach (string name in move.attack[0])
        {
            if (!rows.TryGetValue(name, out FoeAttackConfig? row))
                continue;
            best = MathF.Max(best, attackReach(row, move));
            // One follow-up is looked at; a nextAttack of the follow-up itself adds nothing.
            if (
                row.nextAttack != null
                && rows.TryGetValue(row.nextAttack, out FoeAttackConfig? next)
            )
                best = MathF.Max(best, attackReach(next, move));
        }
        return best;
    }

    // The foe's move and the rows of its first attack level; false when it has no attack to open with.
    private static bool firstAttacks(
        FoeConfig? foe,
        [NotNullWhen(true)] out FoeMoveConfig? move,
        [NotNullWhen(true)] out Dictionary<string, FoeAttackConfig>? rows
    )
    {
        move = foe?.moveConfig;
        rows = null;
        // The Count check lets callers read attack[0], and the lookup takes the rows of level 1
        // only.
        return foe != null
            && move != null
            && move.attack.Count > 0
            && foe.attackConfigs.TryGetValue(1, out rows);
    }

    public static float attackReach(FoeAttackConfig row, FoeMoveConfig move)
    {
        if (row.bullet is { } bullet)
        {
            // Bullets without a sequence count as lying side by side: 3 of width 2 reach 6.
            if (row.bulletDistanceGetType != "sequence")
                return bullet.bulletCount * bullet.size.X;
            // The spread between the outermost distances plus one bullet's width: 1, 4 and 7 with
            // width 2 give 8. An empty list leaves 99 and 0, a negative spread that the Max below
            // turns into 0 for widths up to 99.
            float smallest = 99f;
            float largest = 0f;
            foreach (float distance in row.bulletDistance)
            {
                smallest = MathF.Min(smallest, distance);
                largest = MathF.Max(largest, distance);
            }
            return MathF.Max(0f, largest - smallest + bullet.size.X);
        }
        // The longer range plus the way moved during the attack: ranges 3 and 2 with speed 4 for
        // 0.5 give 5, or 2.5 with byCenter.
        float reach = MathF.Max(row.damageRange, move.attackRange) + row.speed * row.moveTime;
        return row.byCenter ? reach * 0.5f : reach;
    }

    /// <summary>
    /// Takes only the first foe of the third group, and more coarsely than attackReach: bullets
    /// count side by side whatever their type, other attacks give the move's attackRange, and
    /// follow-ups are ignored.
    /// </summary>
    private static float thirdGroupReach(WaveConfig wave)
    {
        if (wave.groupObjs.Count < 3 || wave.groupObjs[2].config is not { } group)
            return 0f;
        if (group.enemyGroups.Count == 0 || group.enemyGroups[0].enemyGroupObjs.Count == 0)
            return 0f;
        FoeConfig? foe = group.enemyGroups[0].enemyGroupObjs[0].config;
        if (
            !firstAttacks(
                foe,
                out FoeMoveConfig? move,
                out Dictionary<string, FoeAttackConfig>? rows
            )
        )
            return 0f;
        float best = 0f;
        foreach (string name in move.attack[0])
        {
            if (!rows.TryGetValue(name, out FoeAttackConfig? row))
                continue;
            best = MathF.Max(
                best,
                row.bullet is { } bullet ? bullet.bulletCount * bullet.size.X : move.attackRange
            );
        }
        return best;
    }

    public override void enableUpdate(float dt)
    {
        if (bObject == null || !bObject.canUpdateTime)
            return;
        bObject.totalTime += dt;
        currentTime += dt;
        StageIns? running = stage;
        // Waves may join the stage after waveStayEvent. They are appended once each, so the places
        // waveId has already passed do not shift.
        if (running != null)
            foreach (WaveIns wave in running.waveInses)
                if (!waveInses.Contains(wave))
                    waveInses.Add(wave);
        // The clocks above run on in survival chapters too; only the pulling is left out.
        if (currentTime < stageTime || bObject.chapterConfig is { isSurvival: true })
            return;
        if (waveId >= waveInses.Count || bObject.battleMode == 4)
            return;
        WaveIns w = waveInses[waveId];
        // The queue waits at a wave with no distance left: neither currentDelay nor waveId moves,
        // and later waves are not pulled past it.
        if (w.actualDistance <= 0f)
            return;
        currentDelay += dt;
        if (currentDelay < delay)
            return;
        // Time beyond delay is dropped, so one update pulls at most one wave, however long the
        // frame.
        currentDelay = 0f;
        w.actualDistance -= changeDis;
        foreach (FoeIns foe in w.enemyInses)
            foe.overStageTime = true;
        waveId++;
        delay = intervalAt(waveId);
    }

    /// <summary>
    /// Clearing the list is what lets waveStayEvent set up again; stageTime, delay and changeDis
    /// keep their old values until then.
    /// </summary>
    public void waveOverEvent()
    {
        currentTime = 0f;
        currentDelay = 0f;
        waveInses.Clear();
        waveId = 0;
    }
}
