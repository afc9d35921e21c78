using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Battle.Foes.Configs;

/// <summary>The hero attacks that fill a foe's rage, and how long the rage lasts.</summary>
public sealed class FoeRageConfig : NSConfigObject
{
    public int energy { get; private set; }

    /// <summary>Seconds.</summary>
    public float duration { get; private set; }

    public override void initializeByParameters(Dictionary<string, object?>? p)
    {
        energy = DictionaryConvert.intValue(p, "energy", 0);
        duration = DictionaryConvert.floatValue(p, "duration", 0f);
    }
}
