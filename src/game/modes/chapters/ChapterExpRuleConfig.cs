using System;
using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>How a run's level experience is earned: the cost of each level and what each stage pays.</summary>
public sealed class ChapterExpRuleConfig : NSConfigObject
{
    /// <summary>Entry n takes the run from level n to n + 1.</summary>
    public List<int> levelExp { get; private set; } = new();
    public List<ChapterSpecialExpConfig> specialExp { get; private set; } = new();
    public int defaultExp { get; private set; }

    /// <summary>At least 1: every foe pays exactly this and the stage totals are unused.</summary>
    public int defaultPerExp { get; private set; }

    /// <summary>"stage" gathers the field's orbs before a stage's book check.</summary>
    public string getType { get; private set; } = "stage";
    public string? appearType { get; private set; }
    public float appearInterval { get; private set; }

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        levelExp = DictionaryConvert.intListValue(parameters, "levelExp");
        specialExp = DictionaryConvert.objectListValue<ChapterSpecialExpConfig>(
            parameters,
            "specialExp"
        );
        defaultExp = DictionaryConvert.intValue(parameters, "defaultExp", 0);
        defaultPerExp = DictionaryConvert.intValue(parameters, "defaultPerExp", 0);
        getType = DictionaryConvert.stringValue(parameters, "getType", null) ?? "stage";
        appearType = DictionaryConvert.stringValue(parameters, "appearType", null);
        appearInterval = DictionaryConvert.floatValue(parameters, "appearInterval", 0f);
    }

    /// <summary>The experience total of a stage number (from 1).</summary>
    public int stageExp(int stage)
    {
        foreach (ChapterSpecialExpConfig special in specialExp)
        {
            if (special.stageList.Contains(stage))
                return special.exp;
        }
        return defaultExp;
    }

    /// <summary>What one defeated foe pays on that stage: the fixed amount, else the total shared up.</summary>
    public int perFoeExp(int stage, int foeCount)
    {
        if (defaultPerExp >= 1)
            return defaultPerExp;
        if (foeCount <= 0)
            return 0;
        return (int)Math.Ceiling(stageExp(stage) / (double)foeCount);
    }
}
