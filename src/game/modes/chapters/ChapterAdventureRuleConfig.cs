using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>When a run offers adventure encounters and from which pools, with the run's adventure reward.</summary>
public sealed class ChapterAdventureRuleConfig : NSConfigObject
{
    /// <summary>Stage numbers from 1 ("stage") or battle seconds ("interval").</summary>
    public List<int> appear { get; private set; } = new();

    /// <summary>Pool ids drawn without replacement, refilled when used up.</summary>
    public List<int> list { get; private set; } = new();

    /// <summary>Stage number to the pool it always uses.</summary>
    public Dictionary<int, int> fix { get; private set; } = new();
    public int reward { get; private set; }
    public string appearType { get; private set; } = "stage";

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        appear = DictionaryConvert.intListValue(parameters, "appear");
        list = DictionaryConvert.intListValue(parameters, "list");
        fix = DictionaryConvert.intDictValue(parameters, "fix");
        reward = DictionaryConvert.intValue(parameters, "reward", 0);
        appearType = DictionaryConvert.stringValue(parameters, "appearType", null) ?? "stage";
    }

    public override NSObject copy()
    {
        var copy = (ChapterAdventureRuleConfig)shallowCopy();
        copy.appear = new List<int>(appear);
        copy.list = new List<int>(list);
        copy.fix = new Dictionary<int, int>(fix);
        return copy;
    }
}
