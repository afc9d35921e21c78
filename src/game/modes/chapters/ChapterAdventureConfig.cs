using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>An adventure encounter placed at a stage number, or every so many battle seconds.</summary>
public sealed class ChapterAdventureConfig : NSConfigObject
{
    public int stage { get; private set; }
    public int interval { get; private set; }

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        stage = DictionaryConvert.intValue(parameters, "stage", 0);
        interval = DictionaryConvert.intValue(parameters, "interval", 0);
    }
}
