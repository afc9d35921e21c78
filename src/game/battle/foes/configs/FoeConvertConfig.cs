using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Battle.Foes.Configs;

/// <summary>How a foe changes stage by itself, and the stages it cycles through once at its last.</summary>
public sealed class FoeConvertConfig : NSConfigObject
{
    public Dictionary<int, FoeConvertConfigObject> objs { get; private set; } = new();

    /// <summary>Stages to cycle through after the last one; only stages with an entry.</summary>
    public List<int> followup { get; private set; } = new();

    public override void initializeByParameters(Dictionary<string, object?>? p)
    {
        objs = DictionaryConvert.objectDictValueByDict<FoeConvertConfigObject>(p, "list");
        followup = DictionaryConvert.intListValue(p, "followup");
        followup.RemoveAll(stage => !objs.ContainsKey(stage));
    }
}
