using System.Collections.Generic;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Foes.Configs;

/// <summary>An attack that ends in the foe's own end once it has been used for a total time.</summary>
public sealed class FoeAttackSuicideConfig
{
    public FoeAttackSuicideConfig(Dictionary<string, object?>? parameters)
    {
        duration = DictionaryConvert.floatValue(parameters, "duration", 0f);
    }

    /// <summary>Seconds, summed over every visit of the attack.</summary>
    public float duration { get; }
}
