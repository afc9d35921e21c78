using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Battle.Foes.Configs;

/// <summary>When a foe leaves the stage of this entry's id: at a health share, or after a time.</summary>
public sealed class FoeConvertConfigObject : NSConfigObject
{
    /// <summary>Current over maximum health at or below which the stage ends.</summary>
    public float health { get; private set; }

    /// <summary>Seconds in the stage after which it ends.</summary>
    public float time { get; private set; }

    public int attackCount { get; private set; }
    public bool containHealth { get; private set; }
    public bool containTime { get; private set; }
    public bool containAttackCount { get; private set; }

    public override void initializeByParameters(Dictionary<string, object?>? p)
    {
        health = DictionaryConvert.floatValue(p, "health", 0f);
        time = DictionaryConvert.floatValue(p, "time", 0f);
        attackCount = DictionaryConvert.intValue(p, "attackCount", 0);
        containHealth = health > 0f;
        containTime = time > 0f;
    }
}
