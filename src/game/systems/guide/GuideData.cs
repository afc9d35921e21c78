/*
 * Runs one guide from its trigger check to its end and keeps the counts of its runs. A listening
 * trigger calls checkTrigger, which claims the screen through GuideDataHandler and starts a step.
 * From then on the handler passes updates to the current step, and the step calls back stepNext or
 * stepEnd when it is done. The handler's currentGuideData and IsGuiding say which guide runs. The
 * trigger and step objects are rebuilt on each updateValue, and the counts are saved under two
 * short keys.
 */
using System;
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Data.Records;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Shell;
using Zenthra.Shell.Popup;

namespace Zenthra.Systems.Guide;

/// <summary>
/// One tutorial guide: its trigger objects start it when they all pass, its steps run one after the other, and its
/// counts say how often it ran.
/// </summary>
public sealed class GuideData : UnitSimpleData<GuideConfig>
{
    public const string CompleteCountKey = "cc";
    public const string TriggerCountKey = "tc";

    public int completeCount { get; private set; }
    public int triggerCount { get; private set; }
    public List<GuideTrigger> conditionList { get; private set; } = new();
    public List<GuideStep> stepList { get; private set; } = new();
    public int stepIndex { get; private set; }
    /// <summary>
    /// An index into stepList that overrides the next move once; -1 means no override. It counts
    /// built steps, so a row skipped in updateValue moves the later ones down by one.
    /// </summary>
    public int nextStepIndex { get; set; } = -1;
    public GuideStep? currentStep { get; private set; }

    public event Action<GuideData>? triggerGuideAction;
    public event Action<GuideData>? stepCompleteGuideAction;
    public event Action<GuideData>? stepEndGuideAction;
    public event Action<GuideData>? resetGuideAction;

    public GuideBattleHold battleHold => GuideDataHandler.Instance.battleHold;

    /// <summary>
    /// With a CompleteLimit of 2, counts 0 and 1 still allow a start and 2 does not; a limit of 0
    /// allows none.
    /// </summary>
    public bool hasComplete => completeCount >= config.CompleteLimit;

    public bool IsLastStep => stepList.Count == stepIndex + 1;

    public override void initialize()
    {
        base.initialize();
        conditionList = new List<GuideTrigger>();
        stepList = new List<GuideStep>();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        completeCount = 0;
        triggerCount = 0;
        id = config.Id;
        nextStepIndex = -1;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        completeCount = DictionaryConvert.intValue(parameters, CompleteCountKey, 0);
        triggerCount = DictionaryConvert.intValue(parameters, TriggerCountKey, 0);
    }

    // Builds the trigger and step objects by their class names; an unknown name is logged and skipped.
    protected override void updateValue()
    {
        base.updateValue();
        // The old triggers and steps must drop their notifications while the lists still hold
        // them; after the clearing they could not be reached from here and would go on listening.
        clean();
        conditionList.Clear();
        stepList.Clear();
        if (config.Trigger?.Condition is { } condition)
        {
            foreach (string name in condition.List)
            {
                if (DataUtils.Instance.getActivator<GuideTrigger>(name) is not { } trigger)
                {
                    LogUtils.LogErrorFormat(
                        "没找到触发实例：guideId:{0}, guideName:{1}, triggerName:{2}",
                        id,
                        config.GuideName,
                        name
                    );
                    continue;
                }
                trigger.reload(this);
                conditionList.Add(trigger);
            }
        }
        foreach (GuideStepConfig row in config.Step)
        {
            if (DataUtils.Instance.getActivator<GuideStep>(row.InstanceName) is not { } step)
            {
                LogUtils.LogErrorFormat(
                    "没找到步骤实例：guideId:{0}, guideName:{1}, stepId:{2}, step instanceName:{3}",
                    id,
                    config.GuideName,
                    row.Id,
                    row.InstanceName
                );
                continue;
            }
            step.reload(this, row);
            stepList.Add(step);
        }
    }

    public override Dictionary<string, object?> toCacheData()
    {
        setOrRemove(TriggerCountKey, triggerCount);
        setOrRemove(CompleteCountKey, completeCount);
        return base.toCacheData();
    }

    /// <summary>
    /// A zero is left out of the save, since reloadDataByData falls back to 0 for a missing key.
    /// </summary>
    private void setOrRemove(string key, int value)
    {
        if (value == 0)
            cacheData.Remove(key);
        else
            cacheData[key] = value;
    }

    /// <summary>Silences every trigger and step before the root builds its guides again.</summary>
    public override void clean()
    {
        base.clean();
        foreach (GuideTrigger trigger in conditionList)
            trigger.ClearGuideData();
        foreach (GuideStep step in stepList)
            step.ClearGuideData();
    }

    /// <summary>Starts the guide when it may run and every trigger passes.</summary>
    public bool checkTrigger()
    {
        // The caller makes sure that no other guide is running, as GuideTrigger.CheckCanOperation
        // does.
        if (hasComplete)
            return false;
        // Nothing to run: starting would leave the screen held by a guide without a step.
        if (stepList.Count == 0)
            return false;
        // All are reset before any is checked, because the check stops at the first failure and
        // would leave later triggers with an old result. An empty list passes.
        foreach (GuideTrigger trigger in conditionList)
            trigger.reset();
        foreach (GuideTrigger trigger in conditionList)
        {
            if (!trigger.checkTrigger())
                return false;
        }
        Global global = Global.Instance;
        global.createGuideLayerNode();
        GuideDataHandler handler = GuideDataHandler.Instance;
        // Must be set before IsGuiding, whose setter raises guideStartEvent with this value.
        handler.currentGuideData = this;
        handler.IsGuiding = true;
        global.controlType = GlobalControlType.Guide;
        stepStart();
        trigger();
        return true;
    }

    public void stepStart()
    {
        stepIndex = 0;
        if (nextStepIndex != -1)
        {
            stepIndex = nextStepIndex;
            nextStepIndex = -1;
        }
        getCurrentStep();
    }

    public void getCurrentStep()
    {
        // Stop puts the status back to None, without which Start returns at once; this matters
        // when a last step runs again and old and new are the same object.
        currentStep?.Stop();
        currentStep = stepList[stepIndex];
        currentStep.Start();
    }

    /// <summary>The next step; a last step that completes without ending the guide runs again.</summary>
    public void stepNext()
    {
        int next = stepIndex + 1;
        if (nextStepIndex != -1)
        {
            next = nextStepIndex;
            nextStepIndex = -1;
        }
        // With three steps and stepIndex 2, next is 3 and out of range, so stepIndex stays 2 and
        // the same step restarts.
        if (next < stepList.Count)
            stepIndex = next;
        getCurrentStep();
    }

    /// <summary>Ends the running guide, counts it unless it counted on trigger, and hands the screen back.</summary>
    public void stepEnd()
    {
        // A run is counted either here or in trigger, as TriggerToSaveData chooses, so it is not
        // counted twice.
        if (!config.TriggerToSaveData)
        {
            completeCount++;
            triggerCount++;
            stepEndGuideAction?.Invoke(this);
        }
        GuideDataHandler.Instance.releaseControl();
        PopupManager.Instance.changeControl();
    }

    public void trigger()
    {
        // Counting at the start keeps the run counted even when a reload aborts the guide, because
        // that path calls releaseControl and not stepEnd.
        if (!config.TriggerToSaveData)
            return;
        completeCount++;
        triggerCount++;
        triggerGuideAction?.Invoke(this);
    }

    public void complete()
    {
        if (!hasComplete)
        {
            // The limit is added, not assigned: limit 3 and count 1 give 4, which still satisfies
            // hasComplete. The event below is raised even when nothing was added.
            completeCount += config.CompleteLimit;
            triggerCount += config.Trigger?.Limit ?? 0;
        }
        stepCompleteGuideAction?.Invoke(this);
    }

    public void reset()
    {
        completeCount = 0;
        triggerCount = 0;
        resetGuideAction?.Invoke(this);
    }

    public void updateStatus() => currentStep?.UpdateStatus();
}
