using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Data.Tasks;

/// <summary>A period task's row: the statistic it asks about, how many units make a completion, and its limit.</summary>
public interface ICountedTaskConfig : IConfigRow
{
    int count { get; }

    int completeLimit { get; }

    TaskEvalQuery? query { get; }
}

/// <summary>
/// One period task's progress: units counted toward the next completion, completions not yet turned into what the
/// task gives, and all completions of the period, held against the task's limit.
/// </summary>
public abstract class CountedTaskData<TConfig> : ConfigRowData<TConfig>
    where TConfig : ICountedTaskConfig
{
    private static readonly TaskEvalQuery NoQuery = new();

    public int currCnt { get; set; }

    public int canClaimCnt { get; set; }

    public int completeCnt { get; set; }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        currCnt = DictionaryConvert.intValue(parameters, "currCnt", 0);
        canClaimCnt = DictionaryConvert.intValue(parameters, "canClaimCnt", 0);
        completeCnt = DictionaryConvert.intValue(parameters, "completeCnt", 0);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "currCnt", currCnt, 0);
        DictionaryConvert.setInt(cacheData, "canClaimCnt", canClaimCnt, 0);
        DictionaryConvert.setInt(cacheData, "completeCnt", completeCnt, 0);
        return base.toCacheData();
    }

    /// <summary>
    /// Applies one event; true when it completed the task at least once. The period's limit is tested before the
    /// event, so the event that reaches it may complete the task several times over; after that the task stops
    /// counting. A count under 1 never completes.
    /// </summary>
    public bool statCount(TaskParameters ps, CountedTaskData<TConfig> taskData)
    {
        if (completeCnt >= config.completeLimit)
            return false;
        currCnt += ps.evaluateTaskCountFunc(taskData.config.query ?? NoQuery);
        int n = config.count;
        if (n < 1)
            return false;
        int completions = currCnt / n;
        currCnt %= n;
        canClaimCnt += completions;
        completeCnt += completions;
        return completions > 0;
    }

    /// <summary>The completions not yet turned in; from now on they count as turned in.</summary>
    protected int takeCompletions()
    {
        int n = canClaimCnt;
        canClaimCnt = 0;
        return n;
    }

    public void reset()
    {
        currCnt = 0;
        canClaimCnt = 0;
        completeCnt = 0;
    }
}
