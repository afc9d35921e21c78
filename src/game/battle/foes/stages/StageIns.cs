/*
 * Runs a stage through update: the running waves first refresh their hold distances, then release
 * foes, then finished ones drop out and the next wave may start. Several waves can run at once,
 * since waveInses holds them all while waveIns is only the newest. checkNextWave starts each wave,
 * reached through a timer, the end of all running waves or an outside call. Once the wave list is
 * used up it sets waveOver instead.
 */
using System;
using System.Collections.Generic;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.World;

namespace Zenthra.Battle.Foes.Stages;

/// <summary>
/// A running stage: starts its waves on time, lets them release their foes and tells the battle which foes to make
/// this frame, how many are left and when the stage is over.
/// </summary>
public sealed class StageIns : IStageIns
{
    public BattleObject? battleObject;
    public StageConfig stageConfig;
    public bool waveOver;
    public bool gamePlayOver;
    public bool allEnemyOver;
    /// <summary>
    /// Also the position in waveCons of the next wave to start; a WaveIns is given the value after
    /// the increment, so its index counts from 1.
    /// </summary>
    public int waveIndex;
    public bool hasBoss;
    public readonly List<FoeIns> currentEnemyInses = new();
    public readonly List<WaveIns> waveInses = new();
    public WaveIns? waveIns;
    private bool _setNextWaveByInterval;
    private float _currentInterval;
    private float _interval;

    public StageIns(BattleObject? battleObject, StageConfig config, IChapterStageIns csIns)
    {
        this.battleObject = battleObject;
        stageConfig = config;
        this.csIns = csIns;
        hasBoss = config.hasBoss;
        totalEnemyCount = config.getTotalEnemyCount(battleObject);
        _setNextWaveByInterval = config.interval.Count > 0;
    }

    public IStageConfig? config => stageConfig;
    public IChapterStageIns csIns { get; }
    public float actualDistance { get; private set; }
    public int totalEnemyCount { get; set; }
    public int currentEnemyCount { get; set; }
    public bool isPause { get; set; }
    public event Action<IStageIns, int>? changeEnemyEvent;

    /// <summary>
    /// waveOver is needed here because the other two are also true while no wave runs, as in the
    /// first update.
    /// </summary>
    public bool over => waveOver && gamePlayOver && allEnemyOver;

    public int remainEnemyCount => totalEnemyCount - currentEnemyCount;

    public int onlyRunningWaveConfigId => waveInses.Count == 1 ? waveInses[0].config?.id ?? -1 : -1;

    public IReadOnlyList<FoeIns> update(float dt, BattleDistanceParameters? window)
    {
        foreach (WaveIns wave in waveInses)
            wave.updateWaveObj(dt);
        currentEnemyInses.Clear();
        foreach (WaveIns wave in waveInses)
            currentEnemyInses.AddRange(wave.update(dt, isPause, window));
        waveInses.RemoveAll(w => !ReferenceEquals(w, waveIns) && w.allEnemyOver);
        bool play = true,
            all = true;
        foreach (WaveIns wave in waveInses)
        {
            play &= wave.gamePlayOver;
            all &= wave.allEnemyOver;
        }
        gamePlayOver = play;
        allEnemyOver = all;
        // The loops over waveInses must be done by now, because a new wave is added to that list;
        // it releases its first foes in the next update at the earliest.
        if (all && (waveIns == null || waveIns.over))
            changeWaveByForce();
        if (_setNextWaveByInterval)
        {
            _currentInterval += dt;
            if (_currentInterval >= _interval)
                changeWaveByForce();
        }
        return currentEnemyInses;
    }

    public void changeWave()
    {
        if (waveIns == null || waveIns.over)
            changeWaveByForce();
    }

    public void changeWaveByForce() => checkNextWave();

    public WaveIns? checkNextWave()
    {
        int count = stageConfig.waveCons.Count;
        if (waveIndex >= count)
        {
            _setNextWaveByInterval = false;
            waveOver = true;
            waveIns = null;
            return null;
        }
        WaveConfigObject con = stageConfig.waveCons[waveIndex];
        waveIndex++;
        if (_setNextWaveByInterval)
        {
            _currentInterval = 0f;
            List<float> list = stageConfig.interval;
            // Entry n is the longest wait before wave n, counted from 0, and the last entry
            // repeats: with [0, 10, 20] the second wave comes at most 10 after the first, later
            // ones at most 20 apart. After the last wave the limit is float.MaxValue, so the timer
            // does not fire again.
            _interval =
                waveIndex < count ? list[Math.Min(waveIndex, list.Count - 1)] : float.MaxValue;
        }
        WaveIns made = getWaveIns(con);
        waveIns = made;
        made.actualDistance = actualDistance;
        waveInses.Add(made);
        return made;
    }

    public WaveIns getWaveIns(WaveConfigObject con) => new(this, waveIndex, con, csIns);

    public void getActualDistance(int index)
    {
        float first = 0f;
        foreach (WaveConfigObject wave in stageConfig.waveCons)
        {
            if (wave.config is { distance.Count: > 0 } row)
            {
                first = row.distance[0];
                break;
            }
        }
        // With a first distance of 5 and index 3 this gives 11; waves started later copy it in
        // checkNextWave.
        actualDistance = first + 2 * index;
        foreach (WaveIns wave in waveInses)
            wave.actualDistance = actualDistance;
    }

    public void revive()
    {
        waveOver = false;
        gamePlayOver = false;
        allEnemyOver = false;
        currentEnemyCount = 0;
        // The oldest running wave resumes; those after it are dropped and start again, because
        // waveIndex goes back to its index.
        WaveIns? resumed = waveInses.Count > 0 ? waveInses[0] : waveIns;
        if (resumed != null)
        {
            waveIns = resumed;
            waveIndex = resumed.index;
        }
        int done = 0;
        // Counts the foes of the waves before the resumed one: index 2 with waves of 4, 6 and 5
        // foes gives 4, so remainEnemyCount is 11.
        for (int i = 0; i <= waveIndex - 2 && i < stageConfig.waveCons.Count; i++)
            done += stageConfig.waveCons[i].config?.getTotalEnemyCount(battleObject) ?? 0;
        currentEnemyCount = done;
        totalEnemyCount = stageConfig.getTotalEnemyCount(battleObject);
        waveInses.Clear();
        if (resumed == null)
            return;
        resumed.actualDistance = actualDistance;
        waveInses.Add(resumed);
        resumed.revive();
    }

    public void changeOver()
    {
        waveOver = true;
        gamePlayOver = true;
        allEnemyOver = true;
    }

    public bool checkExistEnemy()
    {
        foreach (WaveIns wave in waveInses)
        {
            if (wave.enemyInses.Count > 0)
                return true;
        }
        return false;
    }

    public void changeEnemyCount(int count) => changeEnemyEvent?.Invoke(this, count);
}
