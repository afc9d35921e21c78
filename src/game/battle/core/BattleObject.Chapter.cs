using System;
using System.Collections.Generic;
using Zenthra.Account.Services;
using Zenthra.Battle.Core.World;
using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;
using Zenthra.Foundation;
using Zenthra.Foundation.Defines;

namespace Zenthra.Battle.Core;

// The chapter a run plays: its clocks, survival phases, the next stage and the between-stage options.
public partial class BattleObject
{
    public IBattleChapterRoot? chapterRootObject { get; set; }

    public ISimpleChapterData? chapterData { get; set; }

    public IBattleChapterConfig? chapterConfig { get; set; }

    /// <summary>Seconds of wave-stay time in this run.</summary>
    public float currentTime { get; set; }

    public float time { get; set; }

    public float currentTimeToNextStage { get; set; }

    public float timeToNextStage { get; set; }

    public int currentPhase { get; set; }

    public int maxPhase { get; set; }

    public int currentStageByPhase { get; set; }

    public float currentPhaseTime { get; set; }

    public IChapterModeStageConfig? modeStageByPhaseConfig { get; set; }

    /// <summary>The duel period the run belongs to; 0 outside duels.</summary>
    public int period { get; set; }

    /// <summary>The pending between-stage options (<see cref="BattleCheckOption"/> flags).</summary>
    public int checkOption { get; set; }

    public Action? checkTriggerAdventureAction;

    public int battleMode => chapterRootObject?.mode ?? BattleMode.Chapter;

    public BattleModeInfo? battleModeInfo => chapterRootObject?.modeObj;

    public int stageId => currentStageIndex;

    public bool isPassedChapter => chapterData?.passStatus ?? false;

    public int currentChapterId => services?.getCurrentChapter(battleMode) ?? 0;

    public int actualChapterId => chapterData?.id ?? 0;

    public int battleCount => chapterData?.battleCount ?? 0;

    public int battleIndex => battleCount;

    public void initChapter()
    {
        currentTime = 0f;
        time = 0f;
        csInses = new List<IChapterStageIns>();
        if (battleMode == BattleMode.Pvp)
            UnitIgnoreLayer.IgnoreLayerByPvp();
        else
            UnitIgnoreLayer.IgnoreLayer();
        period = battleMode == BattleMode.Duel ? services?.currentDuelPeriod ?? 0 : 0;
        totalDamage = 0;
    }

    private int phaseRowCount(int phase) =>
        csInsesByPhase.TryGetValue(phase, out List<IChapterStageIns>? rows) ? rows.Count : 0;

    /// <summary>The next stage to play, or null when the chapter (or a boss phase) has none left.</summary>
    public IStageIns? getNextStage()
    {
        IChapterStageIns? row;
        if (chapterConfig is { isSurvival: true })
        {
            if (
                !csInsesByPhase.TryGetValue(currentPhase, out List<IChapterStageIns>? rows)
                || rows.Count == 0
            )
                return null;
            if (currentPhase >= maxPhase && currentStageByPhase >= rows.Count)
                return null;
            if (inBossPhase && currentStageByPhase >= rows.Count)
                return null;
            // An ordinary phase keeps giving its last row until its time is up.
            row = rows[Math.Min(currentStageByPhase, rows.Count - 1)];
            currentStageByPhase += 1;
            currentStageIndex += 1;
        }
        else
        {
            if (currentStageIndex >= csInses.Count)
                return null;
            row = csInses[currentStageIndex];
            currentStageIndex += 1;
        }
        IStageConfig? config = row.config.stageConfig;
        if (config == null)
            LogUtils.LogError("找不到关卡: " + row.id);
        return services?.createStageIns(this, config, row);
    }

    public IStageConfig? getStageConfig(IChapterStageIns row) => row.config.stageConfig;

    public bool isOver =>
        chapterConfig is { isSurvival: true }
            ? currentPhase >= maxPhase && currentStageByPhase >= phaseRowCount(currentPhase)
            : currentStageIndex >= csInses.Count;

    /// <summary>Enters the current survival phase: its config, its stage timer and, for a boss, a cleared field.</summary>
    public void resetSurvivalModePhase()
    {
        currentStageByPhase = 0;
        IReadOnlyList<IChapterModeStageConfig>? phases = chapterConfig?.mode.stage;
        int index = currentPhase - 1;
        modeStageByPhaseConfig =
            phases != null && index >= 0 && index < phases.Count ? phases[index] : null;
        if (inBossPhase)
        {
            foreach (IStageIns ins in stageInses)
            {
                ins.changeOver();
                ins.changeEnemyEvent -= changeEnemyEvent;
            }
            stageInses.Clear();
        }
        float interval = survivalInterval(modeStageByPhaseConfig?.interval ?? 0f);
        currentTimeToNextStage = interval;
        timeToNextStage = interval;
        currentPhaseTime = 0f;
    }

    public void addCheckOption(int option) => checkOption |= option;

    public bool hasCheckOption(int option) => (checkOption & option) != 0;

    public void removeCheckOption(int option) => checkOption &= ~option;

    public void clearCheckOption() => checkOption = BattleCheckOption.None;

    public bool hasNoneOption => checkOption == BattleCheckOption.None;

    public bool canQuickStart => checkOption == BattleCheckOption.ChangeStage;

    public void checkTriggerAdventure()
    {
        if (!hasCheckOption(BattleCheckOption.Adventure))
            return;
        removeCheckOption(BattleCheckOption.Adventure);
        checkTriggerAdventureAction?.Invoke();
    }

    /// <summary>After the checks: the hero's stage jump, a stage change, the next wave or the chapter's end.</summary>
    public void checkStage()
    {
        // A check the run was left in, or an NPC window answered after the teardown, moves nothing on: the battle
        // would walk on into a stage nobody plays and refuse every later start.
        if (!isProgress)
            return;
        if (hasCheckOption(BattleCheckOption.JumpStage))
        {
            removeCheckOption(BattleCheckOption.JumpStage);
            hero?.stateMachine?.TryEnter("HeroJumpStage");
            return;
        }
        if (hasCheckOption(BattleCheckOption.ChangeStage))
        {
            removeCheckOption(BattleCheckOption.ChangeStage);
            battleStatus = BattleStatus.ChangeStage;
            return;
        }
        if (stageInses.Count > 0 || !isOver)
        {
            battleStatus = BattleStatus.WaveStay;
            return;
        }
        StatManager.gt_pass_stage(battleMode, actualChapterId, passedStageNumber, currentTime);
        requestStop(BattleResultType.Succ);
    }

    public void checkChapterOver() => requestStop(BattleResultType.Succ);
}
