using System.Collections.Generic;
using System.Globalization;
using Zenthra.Data;
using Zenthra.Data.Records;
using Zenthra.Data.Tasks;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;

namespace Zenthra.Systems.Race;

/// <summary>One task of a race period: units counted toward the next completion and completions not yet scored.</summary>
public sealed class RaceTaskData : UnitSimpleData<RaceTaskConfig>
{
    private static readonly TaskEvalQuery NoQuery = new();

    public int currCnt;
    public int canClaimCnt;

    /// <summary>Completions in the period, held against the task's limit.</summary>
    public int completeCnt;

    private DescObject? _descObj;

    /// <summary>The description with "[count]" filled; built when first shown.</summary>
    public DescObject descObj => _descObj ??= newDesc();

    public string localizedDesc => descObj.getResult();

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        id = config.id;
        reset();
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        id = config.id;
        currCnt = DictionaryConvert.intValue(parameters, "currCnt", 0);
        canClaimCnt = DictionaryConvert.intValue(parameters, "canClaimCnt", 0);
        completeCnt = DictionaryConvert.intValue(parameters, "completeCnt", 0);
    }

    protected override void updateValue()
    {
        base.updateValue();
        _descObj = null;
    }

    private DescObject newDesc()
    {
        var desc = new DescObject(config.desc, false);
        int count = config.count;
        desc.add("[count]", () => count.ToString(CultureInfo.InvariantCulture));
        return desc;
    }

    /// <summary>
    /// Counts one statistic event; true when it completed the task at least once. The limit is tested before
    /// counting, and the completions of one event are not clamped to it.
    /// </summary>
    public bool statCount(TaskParameters ps, RaceTaskData taskData)
    {
        if (completeCnt >= config.completeLimit)
            return false;
        currCnt += ps.evaluateTaskCountFunc(taskData.config.query ?? NoQuery);
        int count = config.count;
        if (count < 1)
            return false;
        int done = currCnt / count;
        currCnt %= count;
        canClaimCnt += done;
        completeCnt += done;
        return done > 0;
    }

    /// <summary>The score of the completions not yet scored; they count as scored from now on.</summary>
    public int complete()
    {
        int score = canClaimCnt * config.score;
        canClaimCnt = 0;
        return score;
    }

    public void reset()
    {
        currCnt = 0;
        canClaimCnt = 0;
        completeCnt = 0;
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "currCnt", currCnt, 0);
        DictionaryConvert.setInt(cacheData, "canClaimCnt", canClaimCnt, 0);
        DictionaryConvert.setInt(cacheData, "completeCnt", completeCnt, 0);
        return base.toCacheData();
    }
}
