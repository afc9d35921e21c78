/*
 * Holds one entry of ChapterModeConfig.stage, which battle code can also reach through
 * IChapterModeStageConfig. Loading copies four values from the parameter dictionary, with zero as
 * the fallback for the numbers.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core.World;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>One phase of a survival chapter: its length and the seconds between its stages; "boss" ends when cleared.</summary>
public sealed class ChapterModeStageConfig : NSConfigObject, IChapterModeStageConfig
{
    public float duration { get; private set; }
    public float interval { get; private set; }
    public string type { get; private set; } = "";
    public int enemyLimit { get; private set; }

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        duration = DictionaryConvert.floatValue(parameters, "duration", 0f);
        interval = DictionaryConvert.floatValue(parameters, "interval", 0f);
        // The null fallback becomes an empty string here, so the non-nullable property never holds
        // null and can be compared without a check.
        type = DictionaryConvert.stringValue(parameters, "type", null) ?? "";
        enemyLimit = DictionaryConvert.intValue(parameters, "enemyLimit", 0);
    }
}
