using System;
using System.Collections.Generic;
using Zenthra.Battle.Foes;

namespace Zenthra.Battle.Core.World;

/// <summary>One running stage: its waves release foes each frame until all of them are over.</summary>
public interface IStageIns
{
    /// <summary>One frame of the stage's waves; the foes to spawn now (the list is reused by the stage).</summary>
    IReadOnlyList<FoeIns> update(float dt, Zenthra.Battle.Core.BattleDistanceParameters? window);

    /// <summary>Moves to the next wave when there is none or the current one is over.</summary>
    void changeWave();

    /// <summary>Waves, game play and every foe of the stage are over.</summary>
    bool over { get; }

    bool checkExistEnemy();

    /// <summary>Sets the spawn distance for the stage's place in the running list.</summary>
    void getActualDistance(int index);

    bool isPause { get; set; }

    IChapterStageIns csIns { get; }

    IStageConfig? config { get; }

    /// <summary>The config id of the only running wave, or -1 when not exactly one wave runs.</summary>
    int onlyRunningWaveConfigId { get; }

    float actualDistance { get; }

    int totalEnemyCount { get; set; }

    int currentEnemyCount { get; set; }

    int remainEnemyCount { get; }

    event Action<IStageIns, int>? changeEnemyEvent;

    /// <summary>Marks the stage's waves, game play and foes as over.</summary>
    void changeOver();

    /// <summary>Restarts the stage after a revive that resets the battle.</summary>
    void revive();
}
