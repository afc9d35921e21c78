/*
 * Pairs a list of stage numbers with one experience total, so a single entry gives the same total
 * to all the stages it lists.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>Stages (numbered from 1) whose experience total differs from the chapter's default.</summary>
public sealed class ChapterSpecialExpConfig : NSConfigObject
{
    public List<int> stageList { get; private set; } = new();
    public int exp { get; private set; }

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        stageList = DictionaryConvert.intListValue(parameters, "stageList");
        // Falls back to 0 when the row has no "exp".
        exp = DictionaryConvert.intValue(parameters, "exp", 0);
    }
}
