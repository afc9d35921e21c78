/*
 * Reads a slot name and an attachment name, one pair for each element of FoeSpineConfig's slots
 * list.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Battle.Foes.Configs;

/// <summary>One slot of a foe's skeleton and the attachment it shows.</summary>
public sealed class FoeSpineSlotConfig : NSConfigObject
{
    public string? slot { get; private set; }
    public string? attachment { get; private set; }

    public override void initializeByParameters(Dictionary<string, object?>? p)
    {
        // Either name is null when its key is absent, independently of the other.
        slot = DictionaryConvert.stringValue(p, "slot", null);
        attachment = DictionaryConvert.stringValue(p, "attachment", null);
    }
}
