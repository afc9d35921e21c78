/*
 * Holds the candidates that ChapterMultiplyData.getMultiplyRewardConfig draws from. Each entry is
 * an NSWeightObject, which is what lets the list be drawn by weight.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>The weighted multipliers a run's reward may be raised by.</summary>
public sealed class ChapterMultiplyConfig : NSConfigObject
{
    /// <summary>
    /// Starts as an empty list, so it is not null before loading.
    /// </summary>
    public List<ChapterMultiplyRewardConfig> multiply { get; private set; } = new();

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        multiply = DictionaryConvert.objectListValue<ChapterMultiplyRewardConfig>(
            parameters,
            "multiply"
        );
    }
}
