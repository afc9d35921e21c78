using System;
using System.Collections.Generic;
using Zenthra.Foundation.Convert;

namespace Zenthra.Data.Tasks;

/// <summary>One counted game event, offered to every task of its kind.</summary>
public sealed class TaskParameters
{
    public int type;
    public double cnt;

    /// <summary>Added to the second value by the daily rules; the reporters leave it 0.</summary>
    public double cnt2;
    public int resourceType;

    /// <summary>Statistic key name, for events built from statistic counters.</summary>
    public string? module;
    public int chapterId;
    public Action<int>? callback;
    public Dictionary<string, object?> cacheData = new();

    /// <summary>Details for filtered tasks, or null.</summary>
    public TaskEvalParameters? taskEvalPs;

    /// <summary>The count this event gives a task with that filter.</summary>
    public Func<TaskEvalQuery, int> evaluateTaskCountFunc;

    public TaskParameters(double cnt)
    {
        this.cnt = cnt;
        evaluateTaskCountFunc = byCount;
    }

    /// <summary>The given event, or a new one of count 1, of that kind.</summary>
    public static TaskParameters GetPs(TaskParameters? ps, int type)
    {
        ps ??= new TaskParameters(1);
        ps.type = type;
        return ps;
    }

    public static TaskParameters GetPs(Dictionary<string, object?>? parameters) =>
        new(1)
        {
            type = DictionaryConvert.intValue(parameters, "type", 0),
            cnt = DictionaryConvert.doubleValue(parameters, "cnt", 0),
            cnt2 = DictionaryConvert.doubleValue(parameters, "cnt2", 0),
            resourceType = DictionaryConvert.intValue(parameters, "resourceType", 0),
        };

    public Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "type", type, 0);
        DictionaryConvert.setDouble(cacheData, "cnt", cnt, 0);
        DictionaryConvert.setDouble(cacheData, "cnt2", cnt2, 0);
        DictionaryConvert.setInt(cacheData, "resourceType", resourceType, 0);
        return cacheData;
    }

    private int byCount(TaskEvalQuery query) => (int)cnt;

    /// <summary>Chests opened: the opened counts of the chests the filter names.</summary>
    public int byChests(TaskEvalQuery query)
    {
        if (taskEvalPs == null)
            return 0;
        int total = 0;
        foreach (int chest in query.categorys)
            total += taskEvalPs.categoryToCnt.GetValueOrDefault(chest);
        return total;
    }

    /// <summary>Merges: the merged counts of the filter's qualities, when the reward kind matches.</summary>
    public int byMerges(TaskEvalQuery query)
    {
        if (taskEvalPs == null || query.rewardType != taskEvalPs.rewardType)
            return 0;
        int total = 0;
        foreach (int quality in query.qualitys)
            total += taskEvalPs.qualityToCnt.GetValueOrDefault(quality);
        return total;
    }

    /// <summary>Kills: one when both the boss flag and the weapon type match.</summary>
    public int byKill(TaskEvalQuery query) =>
        taskEvalPs != null
        && query.rewardType == taskEvalPs.rewardType
        && query.weaponType == taskEvalPs.weaponType
            ? 1
            : 0;
}
