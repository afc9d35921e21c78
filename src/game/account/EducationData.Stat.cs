using System;
using System.Collections.Generic;
using Zenthra.Data.Tasks;

namespace Zenthra.Data;

// The task statistics: each reporter turns one game event into a TaskParameters for the task systems.
public sealed partial class EducationData
{
    // The battle encounter options that count as meetings.
    private const int MeetOptionGZ = 64;
    private const int MeetOptionBZ = 128;
    private const int MeetOptionXTJ = 256;

    // Stages count for tasks in steps of five.
    private const int StageStep = 5;

    /// <summary>Every counted game event; the battle pass, friends, daily and forge activities and the race listen.</summary>
    public event Action<TaskParameters>? statAction;

    /// <summary>Reports an event of a given kind (count 1 when no parameters are given).</summary>
    public void statTaskParameters(int type, TaskParameters? ps = null) =>
        raiseStat(TaskParameters.GetPs(ps, type));

    public void statTZZX(TaskParameters? ps = null) => statTaskParameters(TaskType.TZZX, ps);

    public void statTZSL(TaskParameters? ps = null) => statTaskParameters(TaskType.TZSL, ps);

    public void statLQYL(TaskParameters? ps = null) => statTaskParameters(TaskType.LQYL, ps);

    public void statKSYL(TaskParameters? ps = null) => statTaskParameters(TaskType.KSYL, ps);

    public void statSJZB(TaskParameters? ps = null) => statTaskParameters(TaskType.SJZB, ps);

    public void statHCZB(TaskParameters? ps = null) => statTaskParameters(TaskType.HCZB, ps);

    public void statCBX(TaskParameters? ps = null) => statTaskParameters(TaskType.CBX, ps);

    public void statKGG(TaskParameters? ps = null) => statTaskParameters(TaskType.KGG, ps);

    public void statXHBS(TaskParameters? ps = null) => statTaskParameters(TaskType.XHBS, ps);

    public void statTriggerCrit(TaskParameters? ps = null) =>
        statTaskParameters(TaskType.TriggerCrit, ps);

    public void statTriggerDodge(TaskParameters? ps = null) =>
        statTaskParameters(TaskType.TriggerDodge, ps);

    public void statRelicUpgrade(TaskParameters? ps = null) =>
        statTaskParameters(TaskType.RelicUpgrade, ps);

    public void statPassNewChapter(TaskParameters? ps = null) =>
        statTaskParameters(TaskType.PassNewChapter, ps);

    /// <summary>Rune chests opened, the count being the number of chests.</summary>
    public void statRuneChest(TaskParameters? ps, int count)
    {
        TaskParameters stat = TaskParameters.GetPs(ps, TaskType.RuneChest);
        stat.cnt = count;
        raiseStat(stat);
    }

    /// <summary>A skill book taken; only book kinds that have a task kind count.</summary>
    public void statBook(string bookType, TaskParameters? ps = null)
    {
        if (bookToTask.TryGetValue(bookType, out int type))
            statTaskParameters(type, ps);
    }

    /// <summary>A battle encounter met; other options than the three meetings are not counted.</summary>
    public void statMeetNPC(int option, TaskParameters? ps = null)
    {
        int type = option switch
        {
            MeetOptionGZ => TaskType.MeetGZ,
            MeetOptionXTJ => TaskType.MeetXTJ,
            MeetOptionBZ => TaskType.MeetBZ,
            _ => TaskType.None,
        };
        if (type != TaskType.None)
            statTaskParameters(type, ps);
    }

    /// <summary>Stages reached in a run, counted in whole steps of five crossed since the last report.</summary>
    public void statPassStage(int prevStage, int stage, TaskParameters? ps = null)
    {
        int steps = stage / StageStep - Math.Max(0, prevStage) / StageStep;
        if (steps <= 0)
            return;
        TaskParameters stat = TaskParameters.GetPs(ps, TaskType.PassStage);
        stat.cnt = steps;
        raiseStat(stat);
    }

    /// <summary>An equipment or rune merge: the kind merged and, per quality, how many pieces came out of it.</summary>
    public void statEquipOrRuneMerge(
        int rewardType,
        IReadOnlyDictionary<int, int> qualityToCnt,
        TaskParameters? ps = null
    )
    {
        TaskParameters stat = TaskParameters.GetPs(ps, TaskType.EquipOrRuneMerge);
        stat.taskEvalPs = new TaskEvalParameters { rewardType = rewardType };
        foreach (var pair in qualityToCnt)
            stat.taskEvalPs.qualityToCnt[pair.Key] = pair.Value;
        stat.evaluateTaskCountFunc = stat.byMerges;
        raiseStat(stat);
    }

    /// <summary>A foe killed: the weapon it was killed with (none for bare fists), whether it was a boss, and the chapter.</summary>
    public void statKillEnemy(
        string? weaponType,
        bool isBoss,
        int chapterId,
        TaskParameters? ps = null
    )
    {
        TaskParameters stat = TaskParameters.GetPs(ps, TaskType.KillEnemy);
        stat.chapterId = chapterId;
        stat.taskEvalPs = new TaskEvalParameters
        {
            rewardType = isBoss ? 1 : 0,
            weaponType = weaponType,
        };
        stat.evaluateTaskCountFunc = stat.byKill;
        raiseStat(stat);
    }

    /// <summary>An event built from a statistic counter: the kind, and the counter's name in <c>module</c>.</summary>
    public void statTaskByStatistic(int type, string module, TaskParameters? ps = null)
    {
        TaskParameters stat = TaskParameters.GetPs(ps, type);
        stat.module = module;
        raiseStat(stat);
    }

    private void raiseStat(TaskParameters ps) => statAction?.Invoke(ps);
}
