/*
 * Holds one pacing time and the band of stages it applies to; covers tells a caller whether a
 * stage number falls in that band.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>The pacing time, in seconds, of the stages numbered startIndex to stopIndex (from 1, inclusive).</summary>
public sealed class ChapterStageTimeConfig : NSConfigObject
{
    public float time { get; private set; }
    public int startIndex { get; private set; }
    public int stopIndex { get; private set; }

    /// <summary>
    /// Both ends count: a band of 3 to 5 covers 3 and 5 but not 6. A start above the stop covers
    /// nothing.
    /// </summary>
    public bool covers(int stage) => startIndex <= stage && stage <= stopIndex;

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        time = DictionaryConvert.floatValue(parameters, "time", 0f);
        startIndex = DictionaryConvert.intValue(parameters, "startIndex", 0);
        stopIndex = DictionaryConvert.intValue(parameters, "stopIndex", 0);
    }
}
