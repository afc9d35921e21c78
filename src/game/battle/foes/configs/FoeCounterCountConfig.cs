using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Battle.Foes.Configs;

/// <summary>The hits after which a foe strikes back, and the attack it strikes back with.</summary>
public sealed class FoeCounterCountConfig : NSConfigObject
{
    public int count { get; private set; }
    public string? attack { get; private set; }

    public override void initializeByParameters(Dictionary<string, object?>? p)
    {
        count = DictionaryConvert.intValue(p, "count", 0);
        attack = DictionaryConvert.stringValue(p, "attack", null);
    }
}
