using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>The multipliers a chest's amount of one reward is drawn from.</summary>
public sealed class ChapterChestRewardRateConfig : NSConfigObject
{
    public List<float> rates { get; private set; } = new();

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        rates = DictionaryConvert.floatListValue(parameters, "rate");
    }
}
