using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Battle.Foes.Configs;

/// <summary>How a foe opens a stage: its place and, for a stomping entrance, the warning before the landing.</summary>
public sealed class FoePrepareConfig : NSConfigObject
{
    public float warningTime { get; private set; }
    public float damageWidth { get; private set; }
    public FoePreparePosConfig? pos { get; private set; }

    /// <summary>Damage multiplier of a stomping entrance.</summary>
    public float attackRate { get; private set; } = 1f;

    public override void initializeByParameters(Dictionary<string, object?>? p)
    {
        warningTime = DictionaryConvert.floatValue(p, "warningTime", 0f);
        damageWidth = DictionaryConvert.floatValue(p, "damageWidth", 0f);
        Dictionary<string, object?>? posTree = DictionaryConvert.dictionaryValue(p, "pos", null);
        pos = posTree == null ? null : new FoePreparePosConfig(posTree);
        attackRate = DictionaryConvert.floatValue(p, "attackRate", 1f);
    }
}
