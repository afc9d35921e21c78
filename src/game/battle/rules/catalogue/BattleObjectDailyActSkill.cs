using System;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Data.Modes;
using Zenthra.Data.Tasks;

namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>
/// Counts the daily activity's experience while a main-chapter run goes on: each counted task gives task
/// experience within what the activity has left, each new best stage gives best-record experience, and the
/// overlay's button shows the sum with a rolling number and flying coins.
/// </summary>
public class BattleObjectDailyActSkill : BattleObjectBaseSkill
{
    /// <summary>Survival runs count their stage from the clock: 40 stages over six minutes.</summary>
    public const float SurvivalSeconds = 360f;
    public const int SurvivalStages = 40;

    /// <summary>The gain is shown after this delay, rolling for RollSeconds.</summary>
    public const float ShowDelay = 7f / 15f;
    public const float RollSeconds = 0.6f;

    public IDailyActInBattle? dataRoot;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        dataRoot = mainData?.dailyActInBattle;
        if (bObject == null)
            return;
        bObject.showDailyAct = true;
        showCount(bObject.currDailyActTaskExp);
        if (mainData != null)
        {
            mainData.onDailyActGetExpInBattleEvent -= getExpInBattleAction;
            mainData.onDailyActGetExpInBattleEvent += getExpInBattleAction;
            mainData.statAction += statTask;
        }
        bObject.updateSurvivalTimeEvent += onUpdateSurvivalTimeAction;
        bObject.battleCheckEarlyEvent += onBattleChangeAction;
        bObject.battleChangeStageEarlyEvent += onBattleChangeAction;
        bObject.onLoadDailyActEvent += onLoadDailyActAction;
    }

    public override void stop(bool dispose)
    {
        if (bObject != null)
        {
            bObject.showDailyAct = false;
            bObject.overlay?.setRunCounter(RunCounter.DailyAct, null, null);
            bObject.updateSurvivalTimeEvent -= onUpdateSurvivalTimeAction;
            bObject.battleCheckEarlyEvent -= onBattleChangeAction;
            bObject.battleChangeStageEarlyEvent -= onBattleChangeAction;
            bObject.onLoadDailyActEvent -= onLoadDailyActAction;
        }
        if (mainData != null)
        {
            mainData.onDailyActGetExpInBattleEvent -= getExpInBattleAction;
            mainData.statAction -= statTask;
        }
        base.stop(dispose);
    }

    /// <summary>A counted task gives count x available / category value experience, at least 1, within the cap.</summary>
    public void statTask(TaskParameters ps)
    {
        if (bObject == null || dataRoot == null)
            return;
        int count = dataRoot.getTaskCount(ps.type);
        if (count == -1 || bObject.battleMode != BattleMode.Chapter)
            return;
        int maxExp = dataRoot.currAvailableExp;
        int rc = dataRoot.taskCategoryValue;
        int exp = Math.Max(1, rc == 0 ? 0 : count * maxExp / rc);
        bObject.prevDailyActTaskExp = bObject.currDailyActTaskExp;
        bObject.addDailyActExp(exp, maxExp);
        if (bObject.currDailyActTaskExp >= 1)
            mainData?.raiseDailyActGetExpInBattle(
                bObject.currDailyActTaskExp + bObject.currDailyActBestRecordExp,
                ps.type != TaskType.TriggerCrit && ps.type != TaskType.TriggerDodge
            );
    }

    public void getExpInBattleAction(int exp, bool withCoins)
    {
        if (bObject == null)
            return;
        int begin = bObject.prevDailyActExp;
        int d = bObject.currDailyActExp - begin;
        if (d < 1)
            return;
        int coins = RunCounterGain.coinsFor(d);
        bObject.setDailyActCurr();
        bObject.overlay?.playRunCounterGain(
            new(
                RunCounter.DailyAct,
                begin,
                exp,
                ShowDelay,
                RollSeconds,
                withCoins ? dataRoot?.expKey : null,
                withCoins ? coins : 0
            )
        );
    }

    /// <summary>Keeps the run's best-record experience in step with the stage it has reached.</summary>
    public void statBestRecord()
    {
        if (bObject == null || dataRoot == null || mainData?.chapterDataRoot is not { } chapters)
            return;
        if (chapters.maxPassChapter == chapters.currentChapter)
            return;
        bool inProgress = bObject.stageInses.Count > 0 || !bObject.isOver;
        int stage = inProgress ? bObject.currentStageIndex - 1 : bObject.currentStageIndex;
        if (dataRoot.maxStage == 0)
            stage = Math.Max(stage, bObject.chapterData?.maxStage ?? 0);
        if (bObject.chapterConfig is { isSurvival: true })
            stage = survivalStage(bObject.currentTime, inProgress);
        int rec = dataRoot.getBestRecordExp(bObject.actualChapterId, stage);
        int old = bObject.currDailyActBestRecordExp;
        bObject.prevDailyActBestRecordExp = old;
        bObject.currDailyActBestRecordExp = rec;
        if (rec > old)
            bObject.isGetDailyActBestRecordExp = true;
    }

    /// <summary>The stage a survival clock stands for; the last one only once the run is over.</summary>
    public static int survivalStage(float clock, bool inProgress)
    {
        int e = (int)
            Math.Round(
                Math.Min(clock / SurvivalSeconds, 1f) * SurvivalStages,
                MidpointRounding.ToEven
            );
        return inProgress ? Math.Min(e, SurvivalStages - 1) : e;
    }

    public void onUpdateSurvivalTimeAction()
    {
        statBestRecord();
        reloadDisplay();
    }

    // A survival run has no stage banner to show its gains, so the info panel shows them as they come.
    public void onBattleChangeAction()
    {
        statBestRecord();
        if (bObject?.chapterConfig is { isSurvival: true })
            reloadDisplay();
    }

    private void reloadDisplay()
    {
        if (bObject != null)
            bObject.overlay?.reloadDailyActExp(bObject);
    }

    public void onLoadDailyActAction()
    {
        if (bObject != null)
            showCount(bObject.currDailyActTaskExp);
    }

    private void showCount(int exp)
    {
        string? icon = dataRoot?.expKey is { } key
            ? Data.Catalogue.ObjectDataHandler.Instance.GetObjectConfig(key)?.FullShowUrl
            : null;
        bObject?.overlay?.setRunCounter(
            RunCounter.DailyAct,
            exp.ToString(System.Globalization.CultureInfo.InvariantCulture),
            icon
        );
    }
}
