/*
 * Builds the stage instances of a run, starts them one by one, and switches the rule skills and
 * music on and off. startStage picks the config rows, creates an instance for each with its foe
 * rates, then lets a health budget replace the health rates. Survival chapters group instances by
 * phase and set a timer to the next stage; other chapters use one flat list in stage order.
 * reloadNextStage takes the instance chosen by getNextStage, adds it to stageInses, makes it
 * current and announces it.
 */
using System;
using System.Collections.Generic;
using Zenthra.Account.Services;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Data.Modes;
using Zenthra.Foundation;
using Zenthra.Foundation.Defines;
using Zenthra.Foundation.Sound;

namespace Zenthra.Battle.Core;

// Stage instances of a run, the battle's rule skills and its music.
public partial class BattleObject
{
    // Survival stages never come sooner than this once the run's fortune is blocked.
    private const float BlockedStageInterval = 4f;

    public IReadOnlyList<IChapterStageConfig> csConfigs { get; set; } =
        Array.Empty<IChapterStageConfig>();

    /// <summary>
    /// Position 0 holds stage 1. Filled for chapters that are not survival; those use
    /// csInsesByPhase.
    /// </summary>
    public List<IChapterStageIns> csInses { get; set; } = new();

    /// <summary>
    /// Keys are the phase numbers of the rows; the first phase is 1.
    /// </summary>
    public Dictionary<int, List<IChapterStageIns>> csInsesByPhase { get; set; } = new();

    public List<IStageIns> stageInses { get; set; } = new();

    public IStageIns? stageIns { get; set; }

    /// <summary>How many stages were started; the one-based number of the current stage.</summary>
    public int currentStageIndex { get; set; }

    /// <summary>
    /// Reads -1 until a stage has started, so check it before using it as an index.
    /// </summary>
    public int stageIndex => currentStageIndex - 1;

    public int nextStageIndex { get; set; }

    public int bestStageRecord { get; set; }

    /// <summary>From this stage number on the run's book fortune is blocked; -1 never.</summary>
    public int needBlockStartIndex { get; set; } = -1;

    public event Action<IStageIns>? changeStageEvent;

    /// <summary>
    /// With a start index of 10, stage 9 is still open and stage 10 is blocked.
    /// </summary>
    public bool needBlockFortune =>
        needBlockStartIndex != -1 && currentStageIndex >= needBlockStartIndex;

    /// <summary>Battles measured by time rather than by stages.</summary>
    public bool skillByTime => chapterConfig is { } config && (config.isSurvival || config.isDuel);

    public void initStage()
    {
        currentStageIndex = 0;
        stageInses = new List<IStageIns>();
    }

    public void startStage()
    {
        nextStageIndex = -1;
        // A duel plays generated rows; when none come back, the chapter's own rows are used, and
        // an empty list when there is no chapter.
        IReadOnlyList<IChapterStageConfig>? rows = chapterConfig is { isDuel: true }
            ? services?.generateDuelStages(chapterConfig)
            : null;
        csConfigs = rows ?? chapterConfig?.csConfigs ?? Array.Empty<IChapterStageConfig>();
        // Instances must exist before the budget step, which overwrites the health rate each was
        // created with.
        reloadStageByCreate();
        reloadStageDifficultyByHp();
    }

    /// <summary>
    /// Drops only the current stage; the started ones stay in stageInses until initStage replaces
    /// that list.
    /// </summary>
    public void stopStage() => stageIns = null;

    /// <summary>Builds the run's stage instances with their foe health and attack rates.</summary>
    public void reloadStageByCreate()
    {
        if (chapterConfig == null || services == null)
            return;
        if (chapterConfig.isSurvival)
        {
            csInsesByPhase = new Dictionary<int, List<IChapterStageIns>>();
            maxPhase = 0;
            IReadOnlyList<IChapterDifficultyConfig> bands = chapterConfig.difficultyConfigs;
            foreach (IChapterStageConfig row in csConfigs)
            {
                // Both rates start at the chapter's rate and are multiplied by the band's: 2 with
                // a band health rate of 1.5 gives 3.
                float healthRate = chapterConfig.difficultyRate;
                float attackRate = chapterConfig.difficultyRate;
                if (bands.Count > 0)
                {
                    // Phases count from 1 and bands from 0. The clamp lets later phases reuse the
                    // last band: phase 5 with three bands takes index 2.
                    IChapterDifficultyConfig band = bands[
                        Math.Clamp(row.phase - 1, 0, bands.Count - 1)
                    ];
                    healthRate *= band.healthRate;
                    attackRate *= band.attackRate;
                }
                if (!csInsesByPhase.TryGetValue(row.phase, out List<IChapterStageIns>? phaseRows))
                    csInsesByPhase[row.phase] = phaseRows = new List<IChapterStageIns>();
                phaseRows.Add(services.createChapterStageIns(row, healthRate, attackRate));
                maxPhase = Math.Max(maxPhase, row.phase);
            }
            // The phase is set before the reset, the same order loadByRecord keeps when it
            // restores a saved phase.
            currentPhase = 1;
            resetSurvivalModePhase();
            return;
        }
        csInses.Clear();
        for (int stageIndex = 0; stageIndex < csConfigs.Count; stageIndex++)
        {
            (float healthRate, float attackRate) = chapterConfig.getDifficultyParams(
                stageIndex,
                battleMode
            );
            LogUtils.LogErrorFormat(
                "当前比武大会章节{0}, 小怪攻击力系数: {1}",
                chapterConfig.id,
                attackRate
            );
            csInses.Add(
                services.createChapterStageIns(csConfigs[stageIndex], healthRate, attackRate)
            );
        }
    }

    /// <summary>Shares a health budget out over the stages by band; overrides the band rates when the chapter has one.</summary>
    public void reloadStageDifficultyByHp()
    {
        if (chapterConfig?.getHealthBudget(battleMode) is not { } budget)
            return;
        List<IChapterDifficultyConfig> bands = budget.bands;
        // Bands are matched by position, so a budget with a different number of bands is ignored
        // and the rates already set stand.
        if (bands.Count != chapterConfig.difficultyConfigs.Count)
            return;
        if (chapterConfig.isSurvival)
        {
            for (int k = 0; k < bands.Count; k++)
            {
                // Band k belongs to phase k + 1; a phase without rows is passed over.
                if (!csInsesByPhase.TryGetValue(k + 1, out List<IChapterStageIns>? rows))
                    continue;
                foreach (IChapterStageIns ins in rows)
                    applyHealthBudget(ins, bands[k], budget);
            }
            return;
        }
        for (int k = 0; k < bands.Count; k++)
        {
            int first = bands[k].startStage;
            // A band runs up to the stage before the next band's start, and the last one to the
            // chapter's end. Starts of 1 and 6 with a max of 10 give stages 1 to 5 and 6 to 10.
            int last = k + 1 < bands.Count ? bands[k + 1].startStage - 1 : chapterConfig.max;
            // The bounds check skips stage numbers for which no instance was built.
            for (int stage = first; stage <= last; stage++)
                if (stage >= 1 && stage <= csInses.Count)
                    applyHealthBudget(csInses[stage - 1], bands[k], budget);
        }
    }

    // The band's share is worked in single precision, the division by the stage's health in double.
    private static void applyHealthBudget(
        IChapterStageIns ins,
        IChapterDifficultyConfig band,
        ChapterHealthBudget budget
    )
    {
        // A stage without a config or without foe health keeps its earlier rate, which also avoids
        // dividing by zero.
        double stageHealth = ins.config.stageConfig?.totalEnemyHealth ?? 0;
        if (stageHealth <= 0)
            return;
        // Every stage of the band gets this whole share; it is not split among them. With band
        // rate 0.2, budget 1000 and stage health 400, the share is 200 and the rate 0.5; a health
        // factor of 1.2 makes 0.6. The attack rate is left alone.
        float share = band.healthRate * budget.budget;
        float rate = (float)(share / stageHealth);
        ins.healthRate = budget.healthFactor * rate;
    }

    /// <summary>Starts the next stage instance; false when the chapter has none left.</summary>
    public bool reloadNextStage()
    {
        IStageIns? next = getNextStage();
        if (next == null)
            return false;
        // The larger of the current stage and one past the saved best: stage 4 with a saved 7
        // gives 8, stage 12 gives 12.
        bestStageRecord = Math.Max(currentStageIndex, (chapterData?.maxStage ?? 0) + 1);
        if (battleMode == BattleMode.Endless)
            services?.raiseEndlessMaxPassStage(currentStageIndex - 1);
        // The count is read before the add, so the first stage in the list gets 0.
        next.getActualDistance(stageInses.Count);
        stageInses.Add(next);
        // Must be set before afterChangeStage, which reads it and returns early on null.
        stageIns = next;
        afterChangeStage();
        StatManager.gt_pass_stage(battleMode, actualChapterId, passedStageNumber - 1, currentTime);
        if (chapterConfig is { isSurvival: true })
        {
            currentTimeToNextStage = 0f;
            // The largest float keeps the clock from reaching the next stage when the run is over
            // or the phase has no config.
            timeToNextStage = float.MaxValue;
            if (!isOver && modeStageByPhaseConfig != null)
                timeToNextStage = survivalInterval(modeStageByPhaseConfig.interval);
        }
        return true;
    }

    // A blocked fortune brings survival stages sooner: at most 4 s once blocked, scaled by the fortune before.
    private float survivalInterval(float interval)
    {
        if (needBlockStartIndex == -1)
            return interval;
        if (needBlockFortune)
            return MathF.Min(interval, BlockedStageInterval);
        // Fortune 1 gives 4 s and fortune 9 the full interval, with a straight line between. For
        // an interval of 12 and fortune 5: 8 * 4 * 0.125 + 4 = 8 s. The minimum stops a higher
        // fortune from stretching a 12 s interval.
        return MathF.Min(
            interval,
            (interval - BlockedStageInterval) * (originFortune - 1) * 0.125f + BlockedStageInterval
        );
    }

    public void afterChangeStage()
    {
        if (stageIns == null)
            return;
        // Each call adds a subscription, so run this once per started stage. It is attached before
        // changeStageEvent tells listeners of the stage.
        stageIns.changeEnemyEvent += changeEnemyEvent;
        changeStageEvent?.Invoke(stageIns);
    }

    /// <summary>Attaches the rule skills the chapter switches on.</summary>
    public void startSkill()
    {
        // The manager has to exist first: triggerRuleSkill silently attaches nothing while it is
        // null.
        skillManager = new SkillManager(DataUtils.Instance.unitSkillConfig);
        IBattleChapterConfig? config = chapterConfig;
        triggerRuleSkill("BattleObjectExpSkill", "Exp", config?.expRule != null);
        triggerRuleSkill("BattleObjectHeartSkill", "Display", config?.heartRule != null);
        triggerRuleSkill("BattleObjectEventSkill", "Display", config?.eventRule != null);
        triggerRuleSkill("BattleObjectBossRewardSkill", "Display", true);
        triggerRuleSkill(
            "BattleObjectAdventureSkill",
            "BattleObjectAdventureSkill",
            config?.adventureRule != null
        );
        triggerRuleSkill(
            "BattleObjectChestRewardSkill",
            "Display",
            config?.chestRewardRule != null
        );
        // The warning and bullet-animation rules share one parameter dictionary.
        Dictionary<string, object?> warningParameters = ruleSkillParameters();
        triggerRuleSkill("BattleObjectWarningSkill", "Display", true, warningParameters);
        triggerRuleSkill("BattleObjectBulletAnimeSkill", "Display", true, warningParameters);
        triggerRuleSkill("BattleObjectDamageStatSkill", "Display", true);
        triggerRuleSkill("BattleObjectCameraSkill", "Display", true);
        triggerRuleSkill("BattleObjectStatStageTimeSkill", "Display", true);
        triggerRuleSkill("BattleObjectKillStatSkill", "Display", true);
        triggerRuleSkill("BattleObjectDuelStageSkill", "Display", config is { isDuel: true });
        triggerRuleSkill(
            "BattleObjectEnemyAttackSkill",
            "Display",
            config?.enemyAttackRule != null
        );
        // Daily activity and race skills run only in chapter mode, and then only if the account
        // services allow them.
        bool mainMode = battleMode == BattleMode.Chapter;
        triggerRuleSkill(
            "BattleObjectDailyActSkill",
            "Display",
            mainMode && services?.dailyActUnlocked == true
        );
        triggerRuleSkill(
            "BattleObjectRaceSkill",
            "Display",
            mainMode && services?.raceCanGetScore(actualChapterId) == true
        );
    }

    private void triggerRuleSkill(
        string className,
        string tag,
        bool condition,
        Dictionary<string, object?>? parameters = null
    )
    {
        // Skills given no parameters get a dictionary of their own, so entries one skill writes do
        // not reach the others.
        if (condition)
            skillManager?.triggerSkillInterval(
                className,
                tag,
                false,
                parameters ?? ruleSkillParameters()
            );
    }

    private Dictionary<string, object?> ruleSkillParameters()
    {
        Dictionary<string, object?> parameters = DataUtils.Instance.popDict();
        // This entry hands the skill the battle it belongs to.
        parameters["battleObject"] = this;
        return parameters;
    }

    public void stopSkill()
    {
        // Nothing to do when startSkill has not run. The skills are removed before the manager
        // itself stops.
        if (skillManager == null)
            return;
        skillManager.removeAllSkills(true);
        skillManager.stop(true);
    }

    public void startSound()
    {
        SoundManager.stopMusic();
        // Endless and duel battles share one track; other modes play the ordinary battle music.
        bool timed = battleMode == BattleMode.Endless || battleMode == BattleMode.Duel;
        SoundManager.playMusic(timed ? CommonDefine.EndlessBGM : CommonDefine.BattleBGM, 1f, 0f);
    }

    public void stopSound()
    {
        SoundManager.stopMusic();
        // Leaving the battle starts another track rather than leaving silence.
        SoundManager.playMusic(CommonDefine.EducationBGM, 1f, 0f);
    }
}
