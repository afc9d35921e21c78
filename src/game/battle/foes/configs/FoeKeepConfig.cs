using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Battle.Foes.Configs;

/// <summary>How a foe holds its distance from the hero after resting.</summary>
public sealed class FoeKeepConfig : NSObject
{
    public float speed { get; private set; }
    public float range { get; private set; }
    public float keepTime { get; private set; }
    public bool faceHero { get; private set; }
    public float dashSpeed { get; private set; }

    /// <summary>Hit counts after which a hurt-dash keeper dashes away, one drawn per keep.</summary>
    public List<int> hurtCount { get; private set; } = new();

    public bool enableAttack { get; private set; }

    public override void initializeByParameters(Dictionary<string, object?>? p)
    {
        speed = DictionaryConvert.floatValue(p, "speed", 0f);
        range = DictionaryConvert.floatValue(p, "range", 0f);
        keepTime = DictionaryConvert.floatValue(p, "keepTime", 0f);
        faceHero = DictionaryConvert.boolValue(p, "faceHero", false);
        dashSpeed = DictionaryConvert.floatValue(p, "dashSpeed", 0f);
        hurtCount = DictionaryConvert.intListValue(p, "hurtCount");
        enableAttack = DictionaryConvert.boolValue(p, "enableAttack", false);
    }
}
