/*
 * Holds the start checks of a chapter row, which creates this record only when its parameters
 * carry a "checkRule" object; otherwise the row's checkRule is null, and readers must allow for
 * that.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>What a run checks before it starts, such as choosing a sect.</summary>
public sealed class ChapterCheckRuleConfig : NSConfigObject
{
    public bool selectSect { get; private set; }
    public bool selectTest { get; private set; }
    public bool selectRecord { get; private set; }
    public int stageRule { get; private set; }

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        // An absent key leaves its flag false, and stageRule 0, so a rule needs to state only the
        // checks it turns on.
        selectSect = DictionaryConvert.boolValue(parameters, "selectSect", false);
        selectTest = DictionaryConvert.boolValue(parameters, "selectTest", false);
        selectRecord = DictionaryConvert.boolValue(parameters, "selectRecord", false);
        stageRule = DictionaryConvert.intValue(parameters, "stageRule", 0);
    }
}
