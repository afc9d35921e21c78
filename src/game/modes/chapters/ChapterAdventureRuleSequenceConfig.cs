using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>A band of hero attack, above minValue and up to maxValue, with the sequence that picks its adventure rule.</summary>
public sealed class ChapterAdventureRuleSequenceConfig : NSConfigObject
{
    public SimpleSequenceConfig? sequence { get; private set; }
    public double minValue { get; private set; }

    /// <summary>Set by the chapter row from the next band; the last band reaches the largest double.</summary>
    public double maxValue { get; set; }

    public bool holds(double attack) => minValue < attack && attack <= maxValue;

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        sequence = ChapterRewardLists.sequence(
            DictionaryConvert.dictionaryValue(parameters, "sequence", null)
        );
        minValue = DictionaryConvert.doubleValue(parameters, "minValue", 0);
    }
}
