/*
 * Runs one tick of the WaveStay status: it advances the clocks, lets survival and duel rules end
 * the battle or change phase, has the running stages release foes, and drops the finished stages.
 * Only when no foe or explosion bullet is left on the field do the remaining stages change wave,
 * and an empty stage list then moves the battle to WaveOver. The order matters: phases change
 * before stages are paused or updated, and stages are removed before the list is tested for being
 * empty.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core.World;

namespace Zenthra.Battle.Core;

// The wave-stay tick: the battle clock, survival phases, the duel time limit and foe spawning.
public partial class BattleObject
{
    private const string BossPhase = "boss";

    // A survival wave with this id keeps releasing foes; such stages queue at the back of the list.
    private const int EndlessSurvivalWaveId = 50101;

    /// <summary>
    /// Scratch objects reused from tick to tick; their contents hold only for the current one.
    /// </summary>
    private readonly List<IStageIns> _movedToBack = new();
    private readonly BattleDistanceParameters _spawnWindow = new();

    private bool inBossPhase => modeStageByPhaseConfig is { type: BossPhase };

    private void updateBattleWaveStay(float dt)
    {
        bool survival = chapterConfig is { isSurvival: true };
        // The battle clock stands still during a survival boss phase.
        if (!(survival && inBossPhase))
        {
            currentTime += dt;
            updateTimeUI(dt);
        }
        if (survival)
            updateBattleWaveStayBySurvival(dt);
        if (chapterConfig is { isDuel: true })
            updateBattleWaveStayByDuel();
        if (survival)
        {
            // Worked out after the survival step, so a phase begun in this tick already counts.
            // Stages of other phases are paused; the health limit does not apply in a boss phase.
            bool healthPause = !inBossPhase && checkNeedPauseByEnemyHealth();
            foreach (IStageIns ins in stageInses)
                ins.isPause = ins.csIns.phase != currentPhase || healthPause;
        }
        BattleDistanceParameters? window = spawnWindow();
        bool created = false;
        // The count is taken up front so stages appended during the loop wait for the next tick;
        // the second test covers a list that shrinks meanwhile.
        int running = stageInses.Count;
        for (int i = 0; i < running && i < stageInses.Count; i++)
            created |= createFoe(stageInses[i].update(dt, window));
        if (created)
            createFoeByUpdateWaveStayEvent?.Invoke();
        bringBackStragglers(dt);
        removeFinishedStages(survival);
        if (
            unitMgr is { } units
            && (units.checkActiveEnemy() || units.checkActiveExplosionEnemyBullet())
        )
            return;
        for (int i = 0; i < stageInses.Count; i++)
            stageInses[i].changeWave();
        // A battle without a main node counts as not paused.
        if (mainNode is not { paused: true } && stageInses.Count == 0)
            battleStatus = BattleStatus.WaveOver;
    }

    private void updateBattleWaveStayBySurvival(float dt)
    {
        int phaseRows = phaseRowCount(currentPhase);
        // The win needs the last phase, no running stage and every row of the phase used. It is
        // tested first, so the last phase does not go on to nextSurvivalPhase once these hold.
        if (currentPhase >= maxPhase && stageInses.Count == 0 && currentStageByPhase >= phaseRows)
        {
            // The last boss is down, but foes left over from the earlier phases keep WaveOver, and with it the
            // reward wait, away: the win waits here for the boss's drops, or they would land after the results
            // and go with the battle.
            if (rewardsLetGo())
                requestStop(BattleResultType.Succ);
        }
        else if (!inBossPhase)
        {
            currentPhaseTime += dt;
            if (
                modeStageByPhaseConfig != null
                && currentPhaseTime >= modeStageByPhaseConfig.duration
            )
                nextSurvivalPhase();
        }
        else if (stageInses.Count == 0 && currentStageByPhase >= phaseRows)
        {
            // A boss phase ends by being cleared, not by time.
            nextSurvivalPhase();
        }
        // The countdown to the next stage runs in every case above, boss phases included.
        currentTimeToNextStage += dt;
        if (currentTimeToNextStage >= timeToNextStage)
            reloadNextStage();
    }

    private void nextSurvivalPhase()
    {
        currentPhase += 1;
        resetSurvivalModePhase();
    }

    private void updateBattleWaveStayByDuel()
    {
        if (chapterConfig != null && currentTime >= chapterConfig.mode.duration)
            requestStop(BattleResultType.TimeOut);
    }

    /// <summary>
    /// Gives the hero's distances to both ends of a strip as wide as the range and centred on X 0,
    /// or null when the chapter has no range. With range 20 and the hero at X 2, left is 12 and
    /// right is 8.
    /// </summary>
    private BattleDistanceParameters? spawnWindow()
    {
        float range = chapterConfig?.mode.range ?? 0f;
        if (range <= 0f)
            return null;
        float heroX = hero?.footCenter.X ?? 0f;
        _spawnWindow.leftDistance = heroX + range / 2f;
        _spawnWindow.rightDistance = range / 2f - heroX;
        return _spawnWindow;
    }

    /// <summary>
    /// In survival a stage without foes is finished too, unless it is the last in the list, which
    /// stays until it is over.
    /// </summary>
    private static bool isFinishedStage(IStageIns ins, bool survival, IStageIns last) =>
        ins.over || (survival && !ins.checkExistEnemy() && !ReferenceEquals(ins, last));

    private void removeFinishedStages(bool survival)
    {
        if (stageInses.Count == 0)
            return;
        IStageIns last = stageInses[^1];
        bool anyFinished = false;
        foreach (IStageIns ins in stageInses)
        {
            if (!isFinishedStage(ins, survival, last))
                continue;
            anyFinished = true;
            // Unsubscribed before removal, so a dropped stage no longer adds to the foe totals.
            // The removal below must use the same test and the same last stage.
            ins.changeEnemyEvent -= changeEnemyEvent;
        }
        _movedToBack.Clear();
        if (survival)
        {
            foreach (IStageIns ins in stageInses)
                if (
                    ins.onlyRunningWaveConfigId == EndlessSurvivalWaveId
                    && ins.actualDistance < 999f
                )
                    _movedToBack.Add(ins);
        }
        if (!anyFinished && _movedToBack.Count == 0)
            return;
        // Runs backwards so that RemoveAt does not shift stages still to be tested.
        for (int i = stageInses.Count - 1; i >= 0; i--)
            if (isFinishedStage(stageInses[i], survival, last))
                stageInses.RemoveAt(i);
        if (!survival)
            return;
        foreach (IStageIns ins in _movedToBack)
        {
            // A stage picked for the back may have just been removed as finished; it must not
            // return to the list.
            if (!stageInses.Remove(ins))
                continue;
            stageInses.Add(ins);
        }
        // Positions have changed, so each stage works out its distance again from its new index.
        for (int i = 0; i < stageInses.Count; i++)
            stageInses[i].getActualDistance(i);
    }
}
