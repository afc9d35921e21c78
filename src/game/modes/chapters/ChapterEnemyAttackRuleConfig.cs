using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>Foe attack that grows with the time waves have run; "rateByHeroHp" scales it by the hero's health.</summary>
public sealed class ChapterEnemyAttackRuleConfig : NSConfigObject
{
    public const string RateByHeroHp = "rateByHeroHp";

    public string? type { get; private set; }
    public float baseValue { get; private set; }
    public float growupValue { get; private set; }

    /// <summary>Seconds of running waves between two growth steps.</summary>
    public float interval { get; private set; }

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        type = DictionaryConvert.stringValue(parameters, "type", null);
        baseValue = DictionaryConvert.floatValue(parameters, "baseValue", 0f);
        growupValue = DictionaryConvert.floatValue(parameters, "growupValue", 0f);
        interval = DictionaryConvert.floatValue(parameters, "interval", 0f);
    }
}
