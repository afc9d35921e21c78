using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>How much of one reward a chapter is worth: a growth over chapter ids, a cap and the roll's multipliers.</summary>
public sealed class ChapterRewardDetailConfig : NSConfigObject
{
    public List<double> rate { get; private set; } = new();
    public List<ChapterRewardDetailParamsConfig> param { get; private set; } = new();

    /// <summary>Cap on the amount; 0 or less is none.</summary>
    public double limitCount { get; private set; }

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        rate = DictionaryConvert.doubleListValue(parameters, "rate");
        param = DictionaryConvert.objectListValue<ChapterRewardDetailParamsConfig>(
            parameters,
            "params"
        );
        limitCount = DictionaryConvert.doubleValue(parameters, "limitCount", 0);
    }

    /// <summary>The amount at a chapter id: each segment pays for the whole steps it spans up to that chapter.</summary>
    public double amountAt(int chapterId)
    {
        double sum = 0;
        for (int k = 0; k < param.Count; k++)
        {
            ChapterRewardDetailParamsConfig segment = param[k];
            bool last = k == param.Count - 1;
            int end = last ? chapterId + 1 : param[k + 1].startIndex;
            if (!last && chapterId < end)
                return sum + segment.pay(chapterId - segment.startIndex + 1);
            sum += segment.pay(end - segment.startIndex);
        }
        return sum;
    }
}
