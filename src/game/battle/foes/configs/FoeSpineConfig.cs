using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Battle.Foes.Configs;

/// <summary>How a foe's skeleton is dressed, and the weapon family of its attack clips.</summary>
public sealed class FoeSpineConfig : NSConfigObject
{
    /// <summary>When set, attack clips are "{type}_atk{n}" instead of "atk{n}".</summary>
    public string? type { get; private set; }

    public List<FoeSpineSlotConfig> slots { get; private set; } = new();

    public override void initializeByParameters(Dictionary<string, object?>? p)
    {
        type = DictionaryConvert.stringValue(p, "type", null);
        slots = DictionaryConvert.objectListValue<FoeSpineSlotConfig>(p, "slots");
    }
}
