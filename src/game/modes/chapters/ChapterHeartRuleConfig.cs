using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>The healing hearts of a chapter: how much one heals and when they drop.</summary>
public sealed class ChapterHeartRuleConfig : NSConfigObject
{
    /// <summary>Share of the hero's maximum health a heart restores.</summary>
    public float healthRate { get; private set; }
    public List<ChapterHeartRuleSingleConfig> list { get; private set; } = new();
    public string? appearType { get; private set; }

    /// <summary>Battle seconds of the hearts of an "interval" rule.</summary>
    public List<int> appear { get; private set; } = new();
    public List<ChapterFortuneRuleConfig> fortuneRule { get; private set; } = new();

    /// <summary>The first chapter id the fortune rules apply to; -1 never.</summary>
    public int fortuneRuleStartIndex { get; private set; } = -1;

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        healthRate = DictionaryConvert.floatValue(parameters, "healthRate", 0f);
        list = DictionaryConvert.objectListValue<ChapterHeartRuleSingleConfig>(parameters, "list");
        appearType = DictionaryConvert.stringValue(parameters, "appearType", null);
        appear = DictionaryConvert.intListValue(parameters, "appear");
        fortuneRule = DictionaryConvert.objectListValue<ChapterFortuneRuleConfig>(
            parameters,
            "fortuneRule"
        );
        fortuneRuleStartIndex = DictionaryConvert.intValue(parameters, "fortuneRuleStartIndex", -1);
    }
}
