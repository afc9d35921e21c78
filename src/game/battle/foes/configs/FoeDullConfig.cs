using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Battle.Foes.Configs;

/// <summary>How long a foe rests after an attack, and how fast it recoils meanwhile.</summary>
public sealed class FoeDullConfig : NSObject
{
    public float speed { get; private set; }
    public float dullTime { get; private set; }

    public override void initializeByParameters(Dictionary<string, object?>? p)
    {
        speed = DictionaryConvert.floatValue(p, "speed", 0f);
        dullTime = DictionaryConvert.floatValue(p, "dullTime", 0f);
    }
}
